/*
 * Paints a plaque as a stack of layers, each lying over the ones before: drop shadow, gold body,
 * dark edge, red field, inner shade, thin gold line and gloss. Draw derives the inner corner radii
 * from the caller's radius and frame width. Stud is separate, so a caller that wants ornaments
 * paints them after Draw, as the banner does.
 */
using SkiaSharp;

namespace BauCua.AssetGen.Draw;

/// <summary>A red lacquer plaque in a bevelled gold frame, the shape of the banner and the loading frame.</summary>
internal static class Plaque
{
    /// <summary>Paints the plaque filling <paramref name="box"/>; the frame is <paramref name="frame"/> px wide.</summary>
    public static void Draw(SKCanvas canvas, SKRect box, float radius, float frame)
    {
        using var outer = Shapes.RoundRect(box, radius);
        Shapes.Shadow(canvas, outer, 0, 5, 5, 0.5f);
        using (var gold = Ink.Vertical(box, [Tone.GoldPale, Tone.Gold, Tone.GoldDeep, Tone.GoldLight], [0, 0.35f, 0.75f, 1]))
            canvas.DrawPath(outer, gold);
        using (var goldEdge = Ink.Stroke(Tone.GoldDark, 2))
            canvas.DrawPath(outer, goldEdge);

        var field = SKRect.Inflate(box, -frame, -frame);
        // The field's corners tighten as the frame widens but stay at 4 or more: radius 22 with
        // frame 10 gives 22 - 8 = 14.
        using var inner = Shapes.RoundRect(field, Math.Max(4, radius - frame * 0.8f));
        using (var red = Ink.Radial(new SKPoint(field.MidX, field.Top + field.Height * 0.2f), Math.Max(field.Width, field.Height) * 0.65f,
                   [new SKColor(0xE0, 0x2F, 0x2F), Tone.Lacquer, new SKColor(0x7E, 0x09, 0x10)], [0, 0.5f, 1]))
            canvas.DrawPath(inner, red);
        // The stroke straddles the field's edge; the clip drops its outer half, so the blurred
        // rest reads as a shadow falling inward from the frame.
        canvas.Save();
        canvas.ClipPath(inner, antialias: true);
        using (var shade = Ink.Stroke(Tone.Fade(SKColors.Black, 0.45f), 6).Blurred(3))
            canvas.DrawPath(inner, shade);
        canvas.Restore();
        using (var pin = Ink.Stroke(Tone.Fade(Tone.GoldLight, 0.85f), 1.5f))
        {
            var pinBox = SKRect.Inflate(field, -6, -6);
            var pr = Math.Max(3, radius - frame - 4);
            canvas.DrawRoundRect(pinBox, pr, pr, pin);
        }
        // Fields taller than 140 px get a weaker gloss: a height of 108 keeps 0.16, a height of
        // 424 gets about 0.053.
        Shapes.Gloss(canvas, inner, 0.16f * Math.Min(1, 140 / field.Height));
    }

    /// <summary>A small gold diamond stud, the plaque's ornament.</summary>
    public static void Stud(SKCanvas canvas, SKPoint p, float size)
    {
        using var diamond = Shapes.Polygon(new(p.X, p.Y - size), new(p.X + size, p.Y), new(p.X, p.Y + size), new(p.X - size, p.Y));
        using (var fill = Ink.Radial(new SKPoint(p.X - size / 3, p.Y - size / 3), size * 1.3f, [Tone.GoldPale, Tone.Gold, Tone.GoldDeep]))
            canvas.DrawPath(diamond, fill);
        using var edge = Ink.Stroke(Tone.GoldDark, 1.2f);
        canvas.DrawPath(diamond, edge);
    }
}
