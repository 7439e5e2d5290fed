/*
 * Builds the single banner image from back to front: both ribbon tails, then the plaque, then four
 * gold studs on its frame. Tail draws the left tail and mirrors the canvas to get the right one.
 * The tails must come first, because their inner ends reach x = 90 while the plaque starts at x =
 * 64 and hides the join.
 */
using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>The result ribbon: a red plaque in a gold frame over two ribbon tails; the text is drawn by the game.</summary>
internal static class BannerArt
{
    /// <summary>banner (560×200).</summary>
    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new ImageRecipe("banner", 560, 200, (c, _) => Banner(c));
    }

    private static void Banner(SKCanvas canvas)
    {
        Tail(canvas, mirror: false);
        Tail(canvas, mirror: true);

        var plaque = new SKRect(64, 36, 496, 164);
        Plaque.Draw(canvas, plaque, 22, 10);

        foreach (var x in new[] { plaque.Left + 2, plaque.Right - 2 })
            Plaque.Stud(canvas, new SKPoint(x, plaque.MidY), 9);
        Plaque.Stud(canvas, new SKPoint(plaque.MidX, plaque.Top + 1), 9);
        Plaque.Stud(canvas, new SKPoint(plaque.MidX, plaque.Bottom - 1), 9);
    }

    private static void Tail(SKCanvas canvas, bool mirror)
    {
        canvas.Save();
        if (mirror)
        {
            // Together the two calls map x to 560 - x, so the tail's tip at 8 lands at 552; 560
            // has to match the image width.
            canvas.Translate(560, 0);
            canvas.Scale(-1, 1);
        }
        using var tail = Shapes.Polygon(new(90, 70), new(8, 70), new(36, 110), new(8, 150), new(90, 150));
        Shapes.Shadow(canvas, tail, 0, 4, 3, 0.4f);
        using (var paint = Ink.Vertical(tail.Bounds, [new SKColor(0xB0, 0x14, 0x1C), new SKColor(0x7A, 0x0A, 0x10), new SKColor(0x5A, 0x06, 0x0B)]))
            canvas.DrawPath(tail, paint);
        using (var hem = Ink.Stroke(Tone.Fade(Tone.GoldLight, 0.8f), 1.5f))
        {
            canvas.DrawLine(14, 76, 88, 76, hem);
            canvas.DrawLine(14, 144, 88, 144, hem);
        }
        // The fold reaches y = 168, 4 px below the plaque's bottom edge, so part of it stays
        // visible once the plaque is painted.
        using var fold = Shapes.Polygon(new(64, 150), new(90, 150), new(90, 168));
        using (var foldPaint = Ink.Solid(new SKColor(0x40, 0x04, 0x08)))
            canvas.DrawPath(fold, foldPaint);
        canvas.Restore();
    }
}
