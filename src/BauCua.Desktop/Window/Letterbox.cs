using System.Numerics;

namespace BauCua.Desktop.Window;

/// <summary>
/// Fits the fixed canvas into the window at the largest scale that shows all of it, centred, with bars on the
/// spare sides. The same transform places the canvas on screen and, inverted, maps the mouse back onto it.
/// </summary>
internal readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight)
{
    public static Letterbox Fit(float canvasWidth, float canvasHeight, float windowWidth, float windowHeight)
    {
        var scale = MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        if (!float.IsFinite(scale) || scale <= 0)
            scale = 1;
        return new Letterbox(scale, (windowWidth - canvasWidth * scale) / 2, (windowHeight - canvasHeight * scale) / 2,
            canvasWidth, canvasHeight);
    }

    /// <summary>The canvas's place in the window: x, y, width, height.</summary>
    public (float X, float Y, float Width, float Height) Destination =>
        (OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);

    /// <summary>Whether the canvas lands on whole window pixels at its own size, so it can be copied as it is.</summary>
    public bool OneToOne => Scale == 1 && OffsetX == MathF.Floor(OffsetX) && OffsetY == MathF.Floor(OffsetY);

    /// <summary>Whether the canvas covers the whole window, with no bars.</summary>
    public bool NoBars => OffsetX <= 0 && OffsetY <= 0;

    public Vector2 ToWindow(Vector2 canvasPoint) =>
        new(canvasPoint.X * Scale + OffsetX, canvasPoint.Y * Scale + OffsetY);

    public Vector2 ToCanvas(Vector2 windowPoint) =>
        new((windowPoint.X - OffsetX) / Scale, (windowPoint.Y - OffsetY) / Scale);

    /// <summary>Whether a window point falls on the canvas rather than on a bar.</summary>
    public bool OnCanvas(Vector2 windowPoint)
    {
        var p = ToCanvas(windowPoint);
        return p.X >= 0 && p.Y >= 0 && p.X < CanvasWidth && p.Y < CanvasHeight;
    }
}
