/*
 * Paints two transparent overlays with the same 200-px size as a stake square. Win and Miss take
 * the outline and corner radius from SquareArt, so a change there moves frame and veil along,
 * while the badge centres are fixed numbers and stay put. Win lights up the border and leaves the
 * middle clear; Miss darkens the whole tile. Their badges sit in opposite top corners, 30 px from
 * the side.
 */
using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>Overlays for a stake square after an opening: a glowing frame with a star, or a veil with a cross.</summary>
internal static class HighlightArt
{
    /// <summary>hl_win and hl_miss (200).</summary>
    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new ImageRecipe("hl_win", 200, 200, (c, _) => Win(c));
        yield return new ImageRecipe("hl_miss", 200, 200, (c, _) => Miss(c));
    }

    private static void Win(SKCanvas canvas)
    {
        var box = SquareArt.Tile;
        // Blurred strokes come first and crisp ones after, so the gold border and the white line
        // stay sharp on top of the glow.
        using (var glow = Ink.Stroke(Tone.Fade(new SKColor(0xFF, 0xD5, 0x4F), 0.95f), 10).Blurred(5))
            canvas.DrawRoundRect(SKRect.Inflate(box, -2, -2), SquareArt.Radius, SquareArt.Radius, glow);
        using (var inner = Ink.Stroke(Tone.Fade(Tone.GoldPale, 0.55f), 10).Blurred(6))
            canvas.DrawRoundRect(SKRect.Inflate(box, -10, -10), SquareArt.Radius - 6, SquareArt.Radius - 6, inner);
        using (var border = Shapes.RoundRect(SKRect.Inflate(box, -2.5f, -2.5f), SquareArt.Radius - 2))
            Shapes.GoldStroke(canvas, border, 4);
        using (var shine = Ink.Stroke(Tone.Fade(SKColors.White, 0.9f), 1.3f))
            canvas.DrawRoundRect(SKRect.Inflate(box, -5, -5), SquareArt.Radius - 4, SquareArt.Radius - 4, shine);

        var badge = new SKPoint(30, 29);
        using (var ring = Shapes.Circle(badge.X, badge.Y, 21))
        {
            Shapes.Shadow(canvas, ring, 0, 2, 2, 0.45f);
            using var disc = Ink.Radial(new SKPoint(badge.X - 6, badge.Y - 8), 30, [Tone.GoldPale, Tone.Gold, Tone.GoldDeep]);
            canvas.DrawPath(ring, disc);
            Shapes.GoldStroke(canvas, ring, 2);
        }
        using var star = Shapes.Star(new SKPoint(badge.X, badge.Y + 1), 15, 6.5f, 5);
        // The outline goes under the fill, which hides its inner half: of 3 px, 1.5 remain round
        // the star.
        using (var starEdge = Ink.Stroke(Tone.LacquerDeep, 3))
            canvas.DrawPath(star, starEdge);
        // Bounds makes the gradient span the star itself and not the larger disc.
        using (var starFill = Ink.Vertical(star.Bounds, [SKColors.White, Tone.GoldPale]))
            canvas.DrawPath(star, starFill);
    }

    private static void Miss(SKCanvas canvas)
    {
        var box = SquareArt.Tile;
        using (var veil = Ink.Solid(Tone.Fade(new SKColor(0x10, 0x08, 0x0A), 0.58f)))
            canvas.DrawRoundRect(box, SquareArt.Radius, SquareArt.Radius, veil);
        // Inset by half the stroke's width, so the 2-px line ends at the veil's sides and doesn't
        // spill past them.
        using (var edge = Ink.Stroke(Tone.Fade(SKColors.Black, 0.5f), 2))
            canvas.DrawRoundRect(SKRect.Inflate(box, -1, -1), SquareArt.Radius, SquareArt.Radius, edge);

        var badge = new SKPoint(170, 29);
        using (var disc = Shapes.Circle(badge.X, badge.Y, 20))
        {
            Shapes.Shadow(canvas, disc, 0, 2, 2, 0.5f);
            using var fill = Ink.Radial(new SKPoint(badge.X - 6, badge.Y - 7), 28, [Tone.LacquerLight, new SKColor(0xC6, 0x28, 0x28), Tone.LacquerDeep]);
            canvas.DrawPath(disc, fill);
            using var rim = Ink.Stroke(Tone.Fade(SKColors.White, 0.9f), 2);
            canvas.DrawPath(disc, rim);
        }
        // The arms reach about 11 px from the centre (8 on each axis), well inside the disc's
        // radius of 20.
        using var cross = Ink.Stroke(SKColors.White, 5);
        canvas.DrawLine(badge.X - 8, badge.Y - 8, badge.X + 8, badge.Y + 8, cross);
        canvas.DrawLine(badge.X + 8, badge.Y - 8, badge.X - 8, badge.Y + 8, cross);
    }
}
