namespace BauCua.Engine.Sequences;

/// <summary>Turns frame lengths in seconds into whole ticks.</summary>
public static class FrameTime
{
    /// <summary>
    /// The nearest whole tick. <see cref="TimeSpan.FromSeconds(double)"/> cuts 1/60 s down to 166666 ticks, so
    /// 24 such frames would fall short of 0.4 s and a 0.4 s wait would run a frame late.
    /// </summary>
    public static TimeSpan FromSeconds(double seconds)
    {
        if (!double.IsFinite(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A frame length must be a finite number of seconds.");
        return TimeSpan.FromTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond, MidpointRounding.AwayFromZero));
    }
}
