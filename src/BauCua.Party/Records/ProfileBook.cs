using BauCua.Party.Commands;
using BauCua.Party.Names;
using BauCua.Party.Table;

namespace BauCua.Party.Records;

/// <summary>The kept players, with the name rules applied on every change; names are unique, letter case aside.</summary>
public sealed class ProfileBook(IEnumerable<PlayerProfile>? profiles = null)
{
    private readonly List<PlayerProfile> profiles = [.. profiles ?? []];

    public IReadOnlyList<PlayerProfile> Profiles => profiles;

    public PlayerProfile? Find(string name)
    {
        var kept = Nfc.Normalize(name.Trim());
        return profiles.Find(profile => PlayerNames.Same(profile.Name, kept));
    }

    /// <summary>Adds a new player at <paramref name="balance"/>.</summary>
    public Refusal Add(string name, Token token, long balance = PartyRules.FreshBalance)
    {
        var named = CheckNew(name, null, out var kept);
        if (named != Refusal.None)
            return named;
        if (!Tokens.IsToken(token) || balance < 0)
            return Refusal.BadValue;
        profiles.Add(new PlayerProfile(kept, token, balance, BestBalance: balance));
        return Refusal.None;
    }

    public Refusal Rename(string name, string newName)
    {
        var profile = Find(name);
        if (profile is null)
            return Refusal.NoSuchProfile;
        var named = CheckNew(newName, profile, out var kept);
        if (named != Refusal.None)
            return named;
        profiles[profiles.IndexOf(profile)] = profile with { Name = kept };
        return Refusal.None;
    }

    /// <summary>Removes a player; the screen asks for a confirmation first.</summary>
    public Refusal Remove(string name)
    {
        var profile = Find(name);
        if (profile is null)
            return Refusal.NoSuchProfile;
        profiles.Remove(profile);
        return Refusal.None;
    }

    /// <summary>Puts a changed profile in the place of the one with its name.</summary>
    public Refusal Update(PlayerProfile changed)
    {
        var profile = Find(changed.Name);
        if (profile is null)
            return Refusal.NoSuchProfile;
        profiles[profiles.IndexOf(profile)] = changed;
        return Refusal.None;
    }

    private Refusal CheckNew(string typed, PlayerProfile? renamed, out string kept)
    {
        var named = PlayerNames.Check(typed, out kept);
        if (named != Refusal.None)
            return named;
        var name = kept;
        return profiles.Exists(other => other != renamed && PlayerNames.Same(other.Name, name)) ? Refusal.NameTaken : Refusal.None;
    }
}
