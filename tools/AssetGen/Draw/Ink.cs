using SkiaSharp;

namespace BauCua.AssetGen.Draw;

/// <summary>Factories for the antialiased paints every painter uses.</summary>
internal static class Ink
{
    /// <summary>A solid fill.</summary>
    public static SKPaint Solid(SKColor color) => new() { Color = color, IsAntialias = true };

    /// <summary>A stroke with round joins and caps.</summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>A fill with a linear gradient from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A fill with a top-to-bottom gradient across <paramref name="box"/>.</summary>
    public static SKPaint Vertical(SKRect box, SKColor[] colors, float[]? stops = null) =>
        Linear(new SKPoint(box.MidX, box.Top), new SKPoint(box.MidX, box.Bottom), colors, stops);

    /// <summary>A fill with a radial gradient.</summary>
    public static SKPaint Radial(SKPoint center, float radius, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(center, radius, colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A fill with a sweep gradient around <paramref name="center"/>, for metal rims.</summary>
    public static SKPaint Sweep(SKPoint center, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateSweepGradient(center, colors, stops),
    };

    /// <summary>Adds a gaussian blur of <paramref name="sigma"/> to a paint, for glows and soft shadows.</summary>
    public static SKPaint Blurred(this SKPaint paint, float sigma)
    {
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }

    /// <summary>Adds a stroke width to a gradient paint and turns it into a stroke.</summary>
    public static SKPaint AsStroke(this SKPaint paint, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = SKStrokeCap.Round;
        return paint;
    }
}
