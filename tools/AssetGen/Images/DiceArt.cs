/*
 * Paints the dice pictures and hands them out as recipes. Recipes yields lazily and draws nothing
 * itself: a picture is painted when its lambda is called with a canvas and an ArtKit, whose
 * Symbols put the artwork on the face. Big layers shadow, side, face, edges and symbol, and
 * MenuArt also calls it directly with poses of its own; Small is a flatter version without a side.
 */
using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>Ivory dice: big ones in two poses for the plate, small flat ones for the result strip.</summary>
internal static class DiceArt
{
    /// <summary>A pose of the big die: its tilt and where the light comes from.</summary>
    internal sealed record Pose(float TiltDeg, float LightX, SKColor Face);

    private static readonly Pose straight = new(0, -1, Tone.Ivory);
    private static readonly Pose tilted = new(-8, 1, new SKColor(0xFF, 0xF4, 0xDC));

    /// <summary>dice_big_&lt;sym&gt;, dice_big_&lt;sym&gt;_b (110) and dice_small_&lt;sym&gt; (44).</summary>
    public static IEnumerable<ImageRecipe> Recipes()
    {
        // The loop variable is fresh on each pass, so a lambda run later still draws its own
        // symbol.
        foreach (var s in SymbolTable.All)
            yield return new ImageRecipe($"dice_big_{s.Id}", 110, 110, (c, k) => Big(c, k, s.Index, straight));
        foreach (var s in SymbolTable.All)
            yield return new ImageRecipe($"dice_big_{s.Id}_b", 110, 110, (c, k) => Big(c, k, s.Index, tilted));
        foreach (var s in SymbolTable.All)
            yield return new ImageRecipe($"dice_small_{s.Id}", 44, 44, (c, k) => Small(c, k, s.Index));
    }

    /// <summary>A die seen from above with its front side showing, centred in a 110-px box.</summary>
    public static void Big(SKCanvas canvas, ArtKit kit, int symbol, Pose pose)
    {
        canvas.Save();
        canvas.RotateDegrees(pose.TiltDeg, 55, 55);
        var top = new SKRect(14, 9, 96, 91);
        // Same 82-px square as the face, 8 px lower; painted first, it shows only as a strip below
        // the face.
        var side = new SKRect(14, 17, 96, 99);
        const float radius = 16;

        using (var sidePath = Shapes.RoundRect(side, radius))
        {
            Shapes.Shadow(canvas, sidePath, pose.LightX * -3, 4, 4, 0.45f);
            using var sidePaint = Ink.Vertical(side, [Tone.IvoryShade, new SKColor(0xC9, 0xB2, 0x86)]);
            canvas.DrawPath(sidePath, sidePaint);
        }

        using var face = Shapes.RoundRect(top, radius);
        // LightX moves the highlight one way and the shadow the other: -1 puts the highlight at x
        // 33 and passes 3 to Shadow, 1 gives 77 and -3.
        var lit = new SKPoint(top.MidX + pose.LightX * 22, top.Top + 14);
        using (var facePaint = Ink.Radial(lit, top.Width * 1.1f, [SKColors.White, pose.Face, Tone.IvoryShade], [0, 0.55f, 1]))
            canvas.DrawPath(face, facePaint);
        using (var edge = Ink.Stroke(Tone.Fade(new SKColor(0xB0, 0x95, 0x60), 0.8f), 1.2f))
            canvas.DrawPath(face, edge);
        using (var bevel = Ink.Stroke(Tone.Fade(SKColors.White, 0.9f), 2))
            canvas.DrawRoundRect(SKRect.Inflate(top, -2.5f, -2.5f), radius - 2, radius - 2, bevel);

        var art = SKRect.Inflate(top, -7, -7);
        using (var soft = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(0, 1.5f, 1.5f, 1.5f, Tone.Fade(SKColors.Black, 0.3f)) })
        {
            // The layer gathers the whole symbol, and the first Restore lays it down with a single
            // drop shadow. The second Restore undoes the tilt.
            canvas.SaveLayer(soft);
            kit.Symbols.Draw(canvas, symbol, art);
            canvas.Restore();
        }
        canvas.Restore();
    }

    private static void Small(SKCanvas canvas, ArtKit kit, int symbol)
    {
        // Leaves 2.5 px free below against 1.5 above, as the shadow is offset 1.5 down.
        var box = new SKRect(2, 1.5f, 42, 41.5f);
        using var face = Shapes.RoundRect(box, 8);
        Shapes.Shadow(canvas, face, 0, 1.5f, 1, 0.4f);
        using (var paint = Ink.Vertical(box, [SKColors.White, Tone.Ivory, Tone.IvoryShade]))
            canvas.DrawPath(face, paint);
        using (var edge = Ink.Stroke(new SKColor(0xB8, 0x9C, 0x66), 1))
            canvas.DrawPath(face, edge);
        kit.Symbols.Draw(canvas, symbol, SKRect.Inflate(box, -3.5f, -3.5f));
    }
}
