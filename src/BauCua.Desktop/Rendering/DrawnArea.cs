using BauCua.Game.Menu;

namespace BauCua.Desktop.Rendering;

/// <summary>The canvas area an object's drawing touched, as a box that holds it; empty when nothing was drawn.</summary>
internal readonly record struct DrawnArea(float Left, float Top, float Right, float Bottom)
{
    // Filtering and the rasteriser's rounding may touch a pixel beyond the exact edge.
    private const float edge = 2f;

    public static readonly DrawnArea None = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public bool IsEmpty => Left > Right || Top > Bottom;

    /// <summary>This area and the box from (left, top) to (right, bottom).</summary>
    public DrawnArea With(float left, float top, float right, float bottom) => new(
        MathF.Min(Left, left - edge), MathF.Min(Top, top - edge), MathF.Max(Right, right + edge), MathF.Max(Bottom, bottom + edge));

    /// <summary>This area and a w × h picture centred on (x, y), turned by some degrees about its centre.</summary>
    public DrawnArea WithCentred(float x, float y, float w, float h, float degrees)
    {
        var (hw, hh) = (w / 2, h / 2);
        if (degrees % 360 != 0)
            hw = hh = MathF.Sqrt((hw * hw) + (hh * hh));
        return With(x - hw, y - hh, x + hw, y + hh);
    }

    /// <summary>This area and another.</summary>
    public DrawnArea With(DrawnArea other) =>
        other.IsEmpty ? this : IsEmpty ? other : new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));

    public bool Overlaps(DrawnArea other) =>
        !IsEmpty && !other.IsEmpty && Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;
}
