namespace BauCua.Game.Party.Evening;

/// <summary>
/// The value range of the balance chart: round numbers a player reads at a glance (1, 2 or 5 times a power of
/// ten per grid step), wide enough for every balance of the evening.
/// </summary>
internal readonly record struct ChartRange(long Low, long High, long Step)
{
    /// <summary>The grid lines between bottom and top, the chart's own and its labels'.</summary>
    public const int Steps = 4;

    public static ChartRange Of(IEnumerable<long> values)
    {
        long min = long.MaxValue, max = long.MinValue;
        foreach (var value in values)
        {
            min = Math.Min(min, value);
            max = Math.Max(max, value);
        }
        if (min > max)
            (min, max) = (0, 0);
        // A balance never goes below 0, and a chart of one value still needs a height.
        min = Math.Max(0, min);
        for (var step = NiceStep(Math.Max(1, (max - min + Steps - 1) / Steps)); ; step = NiceStep(step + 1))
        {
            var low = min / step * step;
            if (low + step * Steps >= max)
                return new ChartRange(low, low + step * Steps, step);
        }
    }

    /// <summary>The value of each grid line from the top down.</summary>
    public long LineValue(int fromTop) => High - Step * fromTop;

    private static long NiceStep(long atLeast)
    {
        for (long power = 1; ; power *= 10)
        {
            foreach (var factor in (ReadOnlySpan<long>)[1, 2, 5])
            {
                if (factor * power >= atLeast)
                    return factor * power;
            }
        }
    }
}
