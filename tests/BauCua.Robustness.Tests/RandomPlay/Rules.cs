namespace BauCua.Robustness.Tests.RandomPlay;

/// <summary>The game's rules the checks judge the table by, written out from the rules rather than from its code.</summary>
internal static class Rules
{
    public const int StartingBalance = 5000;

    /// <summary>Chip value by chip code; code 0 is no chip.</summary>
    public static readonly int[] ChipValues = [0, 1, 10, 20, 50, 100, 200, 500, 2, 5];

    // Days of an odd month whose 19–23 band runs the one generator that credits the turn.
    private static readonly int[] payingRows = [1, 4, 6, 7, 14, 19, 21, 24];

    /// <summary>What a table start makes of a stored balance.</summary>
    public static int Loaded(int stored) => stored > 0 ? stored : StartingBalance;

    /// <summary>Whether an open by the shake/open button credits the turn; null for hour 0, where either is allowed.</summary>
    public static bool? ScheduleSettles(int month, int day, int hour)
    {
        if (hour == 0)
            return null;
        var row = month % 2 == 1 ? day : 32 - day;
        return hour >= 19 && Array.IndexOf(payingRows, row) >= 0;
    }

    /// <summary>What one symbol's stake returns on these dice.</summary>
    public static int Return(int symbol, int stake, int[] faces)
    {
        if (Array.IndexOf(faces, symbol) < 0)
            return 0;
        var multiplier = faces[0] == faces[1] && faces[1] == faces[2] ? 4
            : faces[0] == faces[1] || faces[1] == faces[2] || faces[0] == faces[2] ? 3
            : 2;
        return stake * multiplier;
    }

    /// <summary>The six returns of a turn that credits, symbol by symbol.</summary>
    public static int[] Returns(int[] stakes, int[] faces) => [.. Enumerable.Range(0, 6).Select(s => Return(s, stakes[s], faces))];

    /// <summary>The symbols a forced-pair open never shows, by its button's command.</summary>
    public static int[] Excluded(string command) => command switch
    {
        "baucua" => [0, 1],
        "tomca" => [2, 3],
        "ganai" => [3, 4, 5],
        _ => throw new ArgumentException($"{command} is no forced-pair command", nameof(command)),
    };
}
