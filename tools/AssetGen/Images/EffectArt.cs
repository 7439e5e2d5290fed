/*
 * Paints small one-off pictures with fixed coordinates that match the canvas sizes given in
 * Recipes. The recipes are yielded lazily, and their lambdas ignore the ArtKit because no symbol
 * or font is needed. The painters share no state; within a painter later calls cover earlier ones,
 * so the order of shadow, fill and edge matters.
 */
using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>Small pieces: particles, the stakes-open hint and the strip behind the result dice.</summary>
internal static class EffectArt
{
    /// <summary>spark (24), confetti (16), hint_bets (300×48), result_strip (220×70).</summary>
    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new ImageRecipe("spark", 24, 24, (c, _) => Spark(c));
        yield return new ImageRecipe("confetti", 16, 16, (c, _) => Confetti(c));
        yield return new ImageRecipe("hint_bets", 300, 48, (c, _) => Hint(c));
        // Both lamps come from one painter and differ only in the lit and deep colours passed in.
        yield return new ImageRecipe("lamp_pays", 22, 22, (c, _) => Lamp(c, new SKColor(0x7C, 0xF0, 0x6A), new SKColor(0x1E, 0x8A, 0x2A)));
        yield return new ImageRecipe("lamp_keeps", 22, 22, (c, _) => Lamp(c, new SKColor(0xFF, 0x8A, 0x70), new SKColor(0xB0, 0x14, 0x14)));
        yield return new ImageRecipe("result_strip", 220, 70, (c, _) => Strip(c));
    }

    private static void Spark(SKCanvas canvas)
    {
        var c = new SKPoint(12, 12);
        // The glow fades to zero alpha at radius 12, exactly the canvas edge, so no square outline
        // shows.
        using (var glow = Ink.Radial(c, 12, [Tone.Fade(Tone.GoldPale, 0.9f), Tone.Fade(Tone.GoldLight, 0.45f), Tone.Fade(Tone.Gold, 0)], [0, 0.4f, 1]))
            canvas.DrawCircle(c, 12, glow);
        using var star = Shapes.Star(c, 11.5f, 2.4f, 4);
        using var core = Ink.Radial(c, 11, [SKColors.White, Tone.GoldPale, Tone.Fade(Tone.GoldLight, 0.6f)], [0, 0.35f, 1]);
        canvas.DrawPath(star, core);
    }

    private static void Confetti(SKCanvas canvas)
    {
        // No Save and Restore surround the turn, because the fill and the edge line below both
        // need it. The 12 by 6 piece, centred on (8, 8), still fits: its tilted half-width is
        // about 6.7 of the 8 px available.
        canvas.RotateDegrees(-28, 8, 8);
        var piece = new SKRect(2, 5, 14, 11);
        using var paint = Ink.Vertical(piece, [new SKColor(0xFF, 0x8A, 0x80), new SKColor(0xE5, 0x39, 0x35), new SKColor(0xA8, 0x10, 0x18)]);
        canvas.DrawRoundRect(piece, 1.5f, 1.5f, paint);
        using var edge = Ink.Stroke(Tone.Fade(Tone.GoldLight, 0.9f), 1);
        canvas.DrawLine(2.5f, 5.6f, 13.5f, 5.6f, edge);
    }

    // The table's pays/keeps lamp: a lit bead in a gold ring; its words are a label beside it.
    private static void Lamp(SKCanvas canvas, SKColor lit, SKColor deep)
    {
        var c = new SKPoint(11, 11);
        // A full disc, not a stroke: the bead of radius 8.5 covers its middle and leaves a 2-px
        // ring.
        using (var ring = Ink.Solid(Tone.GoldDeep))
            canvas.DrawCircle(c, 10.5f, ring);
        using (var bead = Ink.Radial(new SKPoint(9, 8), 10, [SKColors.White, lit, deep], [0, 0.35f, 1]))
            canvas.DrawCircle(c, 8.5f, bead);
    }

    // Its words are a label drawn over it, in the player's language.
    private static void Hint(SKCanvas canvas)
    {
        // At 40 px high, a radius of 20 makes fully round ends; 5 px stay free below for the
        // shadow.
        var box = new SKRect(3, 3, 297, 43);
        using var plaque = Shapes.RoundRect(box, 20);
        Shapes.Shadow(canvas, plaque, 0, 2, 1.5f, 0.5f);
        using (var red = Ink.Vertical(box, [new SKColor(0xC6, 0x28, 0x28), new SKColor(0x8E, 0x0B, 0x12)]))
            canvas.DrawPath(plaque, red);
        Shapes.GoldStroke(canvas, plaque, 2);
        Shapes.Gloss(canvas, plaque, 0.22f);
    }

    private static void Strip(SKCanvas canvas)
    {
        var box = new SKRect(2, 2, 218, 66);
        using var path = Shapes.RoundRect(box, 16);
        Shapes.Shadow(canvas, path, 0, 2, 1.5f, 0.35f);
        using (var fill = Ink.Vertical(box, [Tone.Fade(new SKColor(0x1A, 0x10, 0x0C), 0.72f), Tone.Fade(new SKColor(0x06, 0x04, 0x03), 0.82f)]))
            canvas.DrawPath(path, fill);
        using (var edge = Ink.Stroke(Tone.Fade(Tone.GoldLight, 0.75f), 1.5f))
            canvas.DrawPath(path, edge);
        using var inner = Ink.Stroke(Tone.Fade(SKColors.White, 0.1f), 1);
        // Inset by 3, so the radius drops from 16 to 13 to keep the corners concentric.
        canvas.DrawRoundRect(SKRect.Inflate(box, -3, -3), 13, 13, inner);
    }
}
