namespace BauCua.Game.Scores;

/// <summary>The balance's course during this run of the game: where it started, its highest and lowest.</summary>
internal static class SessionRecord
{
    internal static bool Started { get; private set; }

    internal static int StartBalance { get; private set; }

    internal static int Best { get; private set; }

    internal static int Lowest { get; private set; }

    /// <summary>Takes in the balance as it is now; the first value seen is the session's start.</summary>
    internal static void Observe(int balance)
    {
        if (!Started)
        {
            Started = true;
            StartBalance = Best = Lowest = balance;
            return;
        }
        Best = Math.Max(Best, balance);
        Lowest = Math.Min(Lowest, balance);
    }

    internal static void Reset() => Started = false;
}
