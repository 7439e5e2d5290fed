namespace BauCua.Platform;

/// <summary>
/// A line chart: one line of values per series, over a range of values the game chooses. A series is drawn in
/// one of the chart's styles, each a colour and a marker image set in the scene data, so that a line can be
/// told apart without its colour.
/// </summary>
public interface ILineChart : ISceneObject
{
    /// <summary>How many styles the scene data gives the chart.</summary>
    int Styles { get; }

    /// <summary>Shows these lines, their values from <paramref name="low"/> at the bottom to <paramref name="high"/> at the top.</summary>
    void Plot(IReadOnlyList<ChartLine> lines, long low, long high);
}

/// <summary>One line of a chart: its style and its values, one per step from left to right.</summary>
public sealed record ChartLine(int Style, IReadOnlyList<long> Values);
