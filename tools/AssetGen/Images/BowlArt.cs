/*
 * Paints three images for the bowl: at rest, shaking, and its shadow alone. Bowl stacks its layers
 * from the contact shadow and gold rim up to the highlights, calling Band and Foot after the dome
 * so that they lie on it. Shaking runs Bowl three times under different layers and rotations, so
 * Bowl has to leave the canvas state as it found it. The bowl and its speed lines are placed from
 * the shared bowlCenter and bowlRadius, while Shadow uses its own fixed numbers and must be
 * adjusted by hand if those change.
 */
using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>The red lacquer bowl that covers the plate, its shaking pose and its shadow.</summary>
internal static class BowlArt
{
    /// <summary>
    /// With its 4 px rim the bowl spans x = 18 to 362, which leaves the side room that the
    /// after-images and speed lines need.
    /// </summary>
    private static readonly SKPoint bowlCenter = new(190, 188);
    private const float bowlRadius = 168;

    /// <summary>bowl, bowl_shake and bowl_shadow (380).</summary>
    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new ImageRecipe("bowl", 380, 380, (c, k) => Bowl(c, k));
        yield return new ImageRecipe("bowl_shake", 380, 380, (c, k) => Shaking(c, k));
        yield return new ImageRecipe("bowl_shadow", 380, 380, (c, _) => Shadow(c));
    }

    private static void Bowl(SKCanvas canvas, ArtKit kit)
    {
        using (var contact = Ink.Solid(Tone.Fade(SKColors.Black, 0.45f)).Blurred(5))
            canvas.DrawCircle(bowlCenter.X, bowlCenter.Y + 6, bowlRadius + 2, contact);

        using (var rimPath = Shapes.Circle(bowlCenter.X, bowlCenter.Y, bowlRadius + 4))
        {
            // The colour list starts and ends with the same gold, so the sweep closes without a
            // visible seam.
            using var rim = Ink.Sweep(bowlCenter,
                [Tone.GoldLight, Tone.GoldDeep, Tone.GoldPale, Tone.Gold, Tone.GoldDark, Tone.GoldLight, Tone.GoldDeep, Tone.GoldLight]);
            canvas.DrawPath(rimPath, rim);
            using var edge = Ink.Stroke(Tone.GoldDark, 1.5f);
            canvas.DrawPath(rimPath, edge);
        }

        // The dome's radius of 162 is 10 less than the rim's 172, which leaves a gold ring showing
        // around it.
        using (var dome = Ink.Radial(new SKPoint(bowlCenter.X - 45, bowlCenter.Y - 60), bowlRadius * 1.55f,
                   [new SKColor(0xF0, 0x4A, 0x3E), Tone.Lacquer, new SKColor(0x8A, 0x0B, 0x12), new SKColor(0x4E, 0x05, 0x0A)],
                   [0, 0.35f, 0.7f, 1]))
            canvas.DrawCircle(bowlCenter, bowlRadius - 6, dome);
        using (var groove = Ink.Stroke(Tone.Fade(Tone.GoldDark, 0.9f), 1.5f))
            canvas.DrawCircle(bowlCenter, bowlRadius - 6, groove);

        Band(canvas, bowlRadius * 0.74f);
        Foot(canvas, kit);

        using (var sheen = Ink.Radial(new SKPoint(bowlCenter.X - 62, bowlCenter.Y - 78), 70,
                   [Tone.Fade(SKColors.White, 0.42f), Tone.Fade(SKColors.White, 0.12f), Tone.Fade(SKColors.White, 0)], [0, 0.5f, 1]))
        {
            canvas.Save();
            // The oval is 140×60 and centred on the pivot, so the turn tilts the highlight without
            // moving it; the gradient's radius of 70 ends at the oval's long tips.
            canvas.RotateDegrees(-35, bowlCenter.X - 62, bowlCenter.Y - 78);
            canvas.DrawOval(new SKRect(bowlCenter.X - 132, bowlCenter.Y - 108, bowlCenter.X + 8, bowlCenter.Y - 48), sheen);
            canvas.Restore();
        }
        using var recipe = Ink.Stroke(Tone.Fade(SKColors.White, 0.55f), 4).Blurred(1.5f);
        canvas.DrawArc(SKRect.Inflate(new SKRect(bowlCenter.X, bowlCenter.Y, bowlCenter.X, bowlCenter.Y), bowlRadius - 16, bowlRadius - 16), 200, 45, false, recipe);
    }

    private static void Band(SKCanvas canvas, float r)
    {
        using var line = Ink.Stroke(Tone.Gold, 2.5f);
        canvas.DrawCircle(bowlCenter, r + 14, line);
        canvas.DrawCircle(bowlCenter, r - 14, line);
        using var gold = Ink.Radial(new SKPoint(bowlCenter.X - 40, bowlCenter.Y - 50), bowlRadius * 1.3f, [Tone.GoldPale, Tone.Gold, Tone.GoldDeep]);
        const int count = 20;
        for (var i = 0; i < count; i++)
        {
            // Twenty steps of 18° each; the diamond is drawn at distance r along the turned x
            // axis, then a further 9° puts the dot halfway to the next diamond.
            var deg = i * 360f / count;
            canvas.Save();
            canvas.Translate(bowlCenter.X, bowlCenter.Y);
            canvas.RotateDegrees(deg);
            using var diamond = Shapes.Polygon(new(r - 9, 0), new(r, -6), new(r + 9, 0), new(r, 6));
            canvas.DrawPath(diamond, gold);
            canvas.RotateDegrees(180f / count);
            canvas.DrawCircle(r, 0, 3, gold);
            canvas.Restore();
        }
    }

    private static void Foot(SKCanvas canvas, ArtKit kit)
    {
        var r = bowlRadius * 0.33f;
        using (var shade = Ink.Solid(Tone.Fade(SKColors.Black, 0.4f)).Blurred(4))
            canvas.DrawCircle(bowlCenter.X + 3, bowlCenter.Y + 5, r + 4, shade);
        using (var ring = Shapes.Circle(bowlCenter.X, bowlCenter.Y, r + 3))
        {
            using var metal = Ink.Sweep(bowlCenter, [Tone.GoldPale, Tone.GoldDeep, Tone.GoldLight, Tone.GoldDark, Tone.GoldPale]);
            canvas.DrawPath(ring, metal);
        }
        using (var inner = Ink.Radial(new SKPoint(bowlCenter.X + 10, bowlCenter.Y + 12), r * 1.3f,
                   [Tone.LacquerLight, Tone.Lacquer, Tone.LacquerDeep]))
            canvas.DrawCircle(bowlCenter, r - 6, inner);
        // Centered shrinks the word if it is wider than about 83 px less its outline, and throws
        // if the font lacks a glyph or an accent is a separate character.
        TextArt.Centered(canvas, kit.Fonts.Display, "Lộc", 40, bowlCenter.X, bowlCenter.Y + 2, r * 1.5f, TextLook.GoldTitle(40));
    }

    private static void Shaking(SKCanvas canvas, ArtKit kit)
    {
        // Two faint after-images either side, then the bowl itself smeared a little sideways.
        foreach (var (dx, tilt) in new[] { (-10f, -5f), (10f, 5f) })
        {
            using var ghost = new SKPaint { Color = Tone.Fade(SKColors.White, 0.3f) };
            // The layer fades the finished bowl as one picture; painting each part at 30% would
            // let the covered parts show through. Restore ends both the layer and the transforms.
            canvas.SaveLayer(ghost);
            canvas.Translate(dx, 0);
            canvas.RotateDegrees(tilt, bowlCenter.X, bowlCenter.Y);
            Bowl(canvas, kit);
            canvas.Restore();
        }
        using (var smear = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(2.2f, 0.4f) })
        {
            // The layer is opened before the rotation, so the stronger blur of 2.2 stays
            // horizontal on the image and does not tilt with the bowl.
            canvas.SaveLayer(smear);
            canvas.RotateDegrees(3, bowlCenter.X, bowlCenter.Y);
            Bowl(canvas, kit);
            canvas.Restore();
        }

        // Speed lines: arcs that fade at both ends, outside the rim and across the lid.
        var arcs = new (float R, float Start, float Sweep, float Width)[]
        {
            (bowlRadius + 14, 140, 80, 5), (bowlRadius + 7, 155, 50, 3.5f), (bowlRadius - 24, 165, 50, 3),
            (bowlRadius + 14, -40, 80, 5), (bowlRadius + 7, -25, 50, 3.5f), (bowlRadius - 24, -15, 50, 3),
        };
        // The last three arcs are the first three turned by 180°, so a start of 140 becomes -40.
        foreach (var (r, start, sweep, width) in arcs)
        {
            // The gradient runs along the chord between the arc's ends, so the streak is clear at
            // both. With r = 182, the arc from 140° to 220° runs from y = 305 to y = 71 and is
            // brightest at y = 188.
            var from = Shapes.Polar(bowlCenter, r, start);
            var to = Shapes.Polar(bowlCenter, r, start + sweep);
            using var streak = Ink.Linear(from, to,
                [Tone.Fade(SKColors.White, 0), Tone.Fade(SKColors.White, 0.95f), Tone.Fade(SKColors.White, 0)]).AsStroke(width);
            canvas.DrawArc(SKRect.Inflate(new SKRect(bowlCenter.X, bowlCenter.Y, bowlCenter.X, bowlCenter.Y), r, r), start, sweep, false, streak);
        }
    }

    private static void Shadow(SKCanvas canvas)
    {
        using var paint = Ink.Radial(new SKPoint(190, 196), 178,
            [Tone.Fade(SKColors.Black, 0.6f), Tone.Fade(SKColors.Black, 0.45f), Tone.Fade(SKColors.Black, 0)], [0, 0.7f, 1]);
        canvas.Save();
        // Scaling about the circle's own centre flattens it to radii of 178 and about 164 without
        // moving it.
        canvas.Scale(1, 0.92f, 190, 196);
        canvas.DrawCircle(190, 196, 178, paint);
        canvas.Restore();
    }
}
