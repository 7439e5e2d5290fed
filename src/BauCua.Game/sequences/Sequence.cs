namespace BauCua.Game.Sequences;

/// <summary>Building blocks for timed sequences.</summary>
internal static class Sequence
{
    /// <summary>A sequence that only waits once and does nothing else; started on every placed chip, so it makes no array.</summary>
    public static IEnumerator<Wait> Pause(double seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    /// <summary>A sequence that only waits, one wait after another, and does nothing else.</summary>
    public static IEnumerator<Wait> Pause(params double[] seconds)
    {
        foreach (double s in seconds)
            yield return Wait.Seconds(s);
    }
}
