using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>A line chart; hosts draw each line in its style's colour with its style's marker at every point.</summary>
public sealed class ChartNode(string name, RectF rect, IReadOnlyList<ColorRgba> colors, IReadOnlyList<Sprite> markers)
    : SceneNode(name, NodeKind.Chart, rect), ILineChart
{
    /// <summary>The colour of each style.</summary>
    public IReadOnlyList<ColorRgba> Colors { get; } = colors;

    /// <summary>The marker image of each style.</summary>
    public IReadOnlyList<Sprite> Markers { get; } = markers;

    /// <summary>The colour of the value grid behind the lines.</summary>
    public ColorRgba Grid { get; init; } = new(255, 255, 255, 48);

    public int Styles => Math.Min(Colors.Count, Markers.Count);

    /// <summary>The lines shown, in drawing order.</summary>
    public IReadOnlyList<ChartLine> Lines { get; private set; } = [];

    public long Low { get; private set; }

    public long High { get; private set; } = 1;

    /// <summary>The longest line's number of points.</summary>
    public int Steps { get; private set; }

    public void Plot(IReadOnlyList<ChartLine> lines, long low, long high)
    {
        ArgumentNullException.ThrowIfNull(lines);
        if (high <= low)
            throw new ArgumentException($"{Name}: the top of the range ({high}) must lie above its bottom ({low}).", nameof(high));
        foreach (var line in lines)
        {
            if (line.Style < 0 || line.Style >= Styles)
                throw new ArgumentOutOfRangeException(nameof(lines), $"{Name} has {Styles} styles, not a style {line.Style}.");
        }
        // A copy: the game may go on changing its own lists after handing them over.
        Lines = [.. lines.Select(line => line with { Values = [.. line.Values] })];
        Low = low;
        High = high;
        Steps = Lines.Count == 0 ? 0 : Lines.Max(line => line.Values.Count);
        Changed();
    }

    /// <summary>Where a line's point falls on the canvas, before any offset.</summary>
    public (float X, float Y) PointAt(int step, long value)
    {
        var rect = Rect;
        var x = Steps <= 1 ? rect.X + rect.W / 2 : rect.X + rect.W * step / (Steps - 1);
        var share = (double)(Math.Clamp(value, Low, High) - Low) / (High - Low);
        return (x, (float)(rect.Y + rect.H * (1 - share)));
    }
}
