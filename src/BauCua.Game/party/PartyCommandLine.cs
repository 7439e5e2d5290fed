using BauCua.Game.Party.Setup;
using BauCua.Party.Commands;
using BauCua.Party.Names;
using BauCua.Party.Table;

namespace BauCua.Game.Party;

/// <summary>
/// A party table opened from the command line: the players by name (a kept player by their name, else a new
/// one at 5000), the house banking unless one of them is named the banker.
/// </summary>
public static class PartyCommandLine
{
    /// <summary>The scene such a launch starts in.</summary>
    public const string FirstScene = PartyScenes.Table;

    /// <summary>What is wrong with the names, in words for the command line; null when they make a table.</summary>
    public static string? Check(IReadOnlyList<string> names, string? banker)
    {
        if (names.Count < SetupDraft.MinSeats || names.Count > PartyRules.MaxSeats)
            return $"--party needs {SetupDraft.MinSeats} to {PartyRules.MaxSeats} names separated by commas, not {names.Count}";
        var kept = new List<string>();
        foreach (var typed in names)
        {
            var refusal = PlayerNames.Check(typed, out var name);
            if (refusal != Refusal.None)
                return $"--party: the name \"{typed}\" is refused ({refusal})";
            if (kept.Exists(other => PlayerNames.Same(other, name)))
                return $"--party: the name \"{name}\" is given twice";
            kept.Add(name);
        }
        if (banker is not null && !kept.Exists(name => PlayerNames.Same(name, Nfc.Normalize(banker.Trim()))))
            return $"--banker names \"{banker}\", who is not one of the players of --party";
        return null;
    }

    /// <summary>Seats the players and starts the party on this platform; a party being played is ended first.</summary>
    public static void Open(IPlatform platform, IReadOnlyList<string> names, string? banker)
    {
        var session = PartySession.Of(platform);
        var draft = session.Draft;
        while (draft.Seats.Count > 0)
            draft.Remove(0);
        foreach (var name in names)
            draft.Add(name);
        if (banker is not null)
            draft.ChooseBanker(Enumerable.Range(0, draft.Seats.Count).First(i => PlayerNames.Same(draft.Seats[i].Name.Text, Nfc.Normalize(banker.Trim()))));
        session.Begin(draft);
    }
}
