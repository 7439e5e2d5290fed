using BauCua.Party.Commands;
using BauCua.Party.Names;
using BauCua.Party.Table;

namespace BauCua.Party.Records;

/// <summary>What makes a party file read from disk unusable, checked before anything of it is used.</summary>
public static class PartyFileCheck
{
    /// <summary>The first fault of <paramref name="data"/>, or null when the game can use it.</summary>
    public static string? Problem(PartyFileData data)
    {
        if (data.Profiles is null || data.Tallies is null)
            return "it has no profiles or no tallies";
        var names = new List<string>();
        foreach (var profile in data.Profiles)
        {
            if (profile?.Name is null || PlayerNames.Check(profile.Name, out var kept) != Refusal.None || kept != profile.Name)
                return $"a profile's name \"{profile?.Name}\" breaks the name rules";
            if (names.Exists(name => PlayerNames.Same(name, kept)))
                return $"the name \"{kept}\" is kept twice";
            if (!Tokens.IsToken(profile.Token) || profile.Balance < 0)
                return $"the profile of \"{kept}\" has no such token or a negative balance";
            names.Add(kept);
        }
        if (data.Current is not { } current)
            return null;
        try
        {
            var state = PartyState.FromSnapshot(current);
            return PartyInvariants.Problem(state) is { } broken ? "its party does not add up: " + broken : null;
        }
        catch (Exception e) when (e is ArgumentException or NullReferenceException or IndexOutOfRangeException)
        {
            return "its party cannot be read: " + e.Message;
        }
    }
}
