/*
 * Paints a porcelain plate and a ring of light to go with it. Both painters use plateCenter and
 * plateRadius, so the glow fits when the two 420-px pictures are laid over each other. Plate works
 * inwards by subtracting from the radius: rim, blue rings with blocks between them at 167 to 178,
 * dots at 152, then the well from 144. Its highlights are set towards the upper left.
 */
using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>The blue-and-white porcelain plate under the dice, and the glow shown when it is uncovered.</summary>
internal static class PlateArt
{
    /// <summary>
    /// 4 px above the middle of the canvas, which leaves 16 px under the plate for the shadow and 8
    /// above.
    /// </summary>
    private static readonly SKPoint plateCenter = new(210, 206);
    private const float plateRadius = 198;

    /// <summary>plate and plate_glow (420).</summary>
    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new ImageRecipe("plate", 420, 420, (c, _) => Plate(c));
        yield return new ImageRecipe("plate_glow", 420, 420, (c, _) => Glow(c));
    }

    private static void Plate(SKCanvas canvas)
    {
        using (var disc = Shapes.Circle(plateCenter.X, plateCenter.Y, plateRadius))
        {
            Shapes.Shadow(canvas, disc, 0, 6, 5, 0.5f);
        }
        using (var rim = Ink.Radial(new SKPoint(plateCenter.X - 60, plateCenter.Y - 80), plateRadius * 1.5f,
                   [SKColors.White, Tone.Porcelain, new SKColor(0xC9, 0xD4, 0xE0)], [0, 0.55f, 1]))
            canvas.DrawCircle(plateCenter, plateRadius, rim);
        using (var lip = Ink.Stroke(new SKColor(0xA9, 0xB7, 0xC6), 1.5f))
            canvas.DrawCircle(plateCenter, plateRadius - 1, lip);

        using var blue = Ink.Stroke(Tone.Cobalt, 4);
        canvas.DrawCircle(plateCenter, plateRadius - 12, blue);
        // The same paint is narrowed and reused, so the wide circle has to be drawn before this.
        blue.StrokeWidth = 2;
        canvas.DrawCircle(plateCenter, plateRadius - 38, blue);

        using (var tile = Ink.Solid(Tone.Cobalt))
        {
            const int count = 60;
            for (var i = 0; i < count; i++)
            {
                canvas.Save();
                canvas.Translate(plateCenter.X, plateCenter.Y);
                // Starting from a fresh Save, block i gets an angle of i × 6°; i = 15 lands at
                // 90°, the bottom. 360f keeps the division fractional should count not divide 360.
                canvas.RotateDegrees(i * 360f / count);
                canvas.DrawRoundRect(new SKRect(plateRadius - 31, -4.5f, plateRadius - 20, 4.5f), 1.5f, 1.5f, tile);
                canvas.Restore();
            }
        }
        using (var dot = Ink.Solid(Tone.Fade(Tone.Cobalt, 0.85f)))
        {
            const int count = 24;
            for (var i = 0; i < count; i++)
            {
                // The dots stand 15° apart, and the 7.5° start is half a step.
                var p = Shapes.Polar(plateCenter, plateRadius - 46, i * 360f / count + 7.5f);
                canvas.DrawCircle(p, 2.2f, dot);
            }
        }

        var well = plateRadius - 54;
        // Lies 2 px low and is painted before the well's disc, which covers its inner part and
        // leaves a soft rim.
        using (var wellShadow = Ink.Stroke(Tone.Fade(new SKColor(0x5A, 0x6E, 0x88), 0.45f), 6).Blurred(4))
            canvas.DrawCircle(plateCenter.X, plateCenter.Y + 2, well, wellShadow);
        using (var wellPaint = Ink.Radial(new SKPoint(plateCenter.X - 20, plateCenter.Y - 30), well * 1.3f,
                   [SKColors.White, new SKColor(0xF1, 0xF4, 0xF8), new SKColor(0xD9, 0xE1, 0xEA)], [0, 0.6f, 1]))
            canvas.DrawCircle(plateCenter, well - 2, wellPaint);
        using (var wellEdge = Ink.Stroke(new SKColor(0xB8, 0xC6, 0xD6), 1.5f))
            canvas.DrawCircle(plateCenter, well - 2, wellEdge);
        using (var faint = Ink.Stroke(Tone.Fade(Tone.Cobalt, 0.18f), 1.5f))
            canvas.DrawCircle(plateCenter, well - 14, faint);

        using var shine = Ink.Stroke(Tone.Fade(SKColors.White, 0.85f), 5).Blurred(2);
        // Inflating an empty rectangle at the centre gives the square round a circle of radius
        // 192. Angles run clockwise from the right, so 195° to 255° is the upper left.
        canvas.DrawArc(SKRect.Inflate(new SKRect(plateCenter.X, plateCenter.Y, plateCenter.X, plateCenter.Y), plateRadius - 6, plateRadius - 6), 195, 60, false, shine);
    }

    private static void Glow(SKCanvas canvas)
    {
        // With radius 210 the later stops fall at about 155, 189, 202 and 210: clear over the
        // middle, strongest just inside the plate's edge at 198, gone at 210.
        using (var ring = Ink.Radial(plateCenter, 210,
                   [Tone.Fade(Tone.GoldLight, 0), Tone.Fade(Tone.GoldLight, 0), Tone.Fade(new SKColor(0xFF, 0xD8, 0x70), 0.75f),
                    Tone.Fade(new SKColor(0xFF, 0xB3, 0x30), 0.45f), Tone.Fade(new SKColor(0xFF, 0x9A, 0x20), 0)],
                   [0, 0.74f, 0.9f, 0.96f, 1]))
            canvas.DrawCircle(plateCenter, 210, ring);
        using var bright = Ink.Stroke(Tone.Fade(Tone.GoldPale, 0.7f), 3).Blurred(2.5f);
        canvas.DrawCircle(plateCenter, plateRadius - 4, bright);
    }
}
