/*
 * Produces a large and a small image for each entry of the chips table, plus two ring frames for
 * the chip button. Chip paints both sizes from one set of measures: shadow and edge, body, rim
 * stripes, inner face, dashed ring, gloss, and the label last so that nothing dulls it. Its
 * colours are mostly lightened or darkened from the entry's body colour, so a new chip needs only
 * a new table row. The frames do not use the table and have their own 96 px coordinates.
 */
using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>Casino chips in two sizes, and the frames drawn around the selected chip button.</summary>
internal static class ChipArt
{
    /// <summary>
    /// Value supplies both the image id and the printed label, so changing it also renames the
    /// images; DarkText picks the label's look and the tone of the dashed ring.
    /// </summary>
    private sealed record ChipLook(int Value, SKColor Body, SKColor Stripe, bool DarkText);

    private static readonly ChipLook[] chips =
    [
        new(1, new SKColor(0xEC, 0xEF, 0xF1), new SKColor(0x1E, 0x7B, 0xDB), true),
        new(2, new SKColor(0xFB, 0xCF, 0x1F), SKColors.White, true),
        new(5, new SKColor(0xE0, 0x2E, 0x2A), SKColors.White, false),
        new(10, new SKColor(0x1E, 0x7B, 0xDB), SKColors.White, false),
        new(20, new SKColor(0x2E, 0x9B, 0x44), SKColors.White, false),
        new(50, new SKColor(0xF5, 0x84, 0x00), SKColors.White, false),
        new(100, new SKColor(0x26, 0x26, 0x2A), new SKColor(0xFF, 0xC1, 0x07), false),
        new(200, new SKColor(0x8E, 0x24, 0xAA), SKColors.White, false),
        new(500, new SKColor(0x00, 0x89, 0x7B), new SKColor(0xFF, 0xF1, 0x9D), false),
    ];

    private const float designSize = 84;

    /// <summary>chip_&lt;v&gt; (84), chipsm_&lt;v&gt; (56), chipframe_off and chipframe_on (96).</summary>
    public static IEnumerable<ImageRecipe> Recipes()
    {
        foreach (var chip in chips)
            yield return new ImageRecipe($"chip_{chip.Value}", 84, 84, (c, k) => Chip(c, k, chip, 84));
        foreach (var chip in chips)
            yield return new ImageRecipe($"chipsm_{chip.Value}", 56, 56, (c, k) => Chip(c, k, chip, 56));
        yield return new ImageRecipe("chipframe_off", 96, 96, (c, _) => FrameOff(c));
        yield return new ImageRecipe("chipframe_on", 96, 96, (c, _) => FrameOn(c));
    }

    private static void Chip(SKCanvas canvas, ArtKit kit, ChipLook chip, float size)
    {
        // Measures below are in 84-unit design space; the small chip scales them by 56 / 84, about
        // 0.67, so both sizes show the same picture.
        canvas.Scale(size / designSize);
        // The centre sits 1.5 above the middle to leave room for the edge and shadow, which are
        // shifted down: the shadow's circle ends at y = 82 before blurring.
        var c = new SKPoint(42, 40.5f);
        const float r = 38.5f;

        using (var shadow = Ink.Solid(Tone.Fade(SKColors.Black, 0.45f)).Blurred(1.6f))
            canvas.DrawCircle(c.X, c.Y + 3, r, shadow);
        using (var edge = Ink.Solid(Tone.Darken(chip.Body, 0.45f)))
            canvas.DrawCircle(c.X, c.Y + 2.2f, r, edge);

        using (var body = Ink.Radial(new SKPoint(c.X - 12, c.Y - 14), r * 1.6f,
                   [Tone.Lighten(chip.Body, 0.25f), chip.Body, Tone.Darken(chip.Body, 0.25f)], [0, 0.55f, 1]))
            canvas.DrawCircle(c, r, body);

        using (var stripe = Ink.Solid(chip.Stripe))
        {
            for (var i = 0; i < 8; i++)
            {
                // Stripes are centred on multiples of 45°: i = 0 covers -10° to 10° and i = 1
                // covers 35° to 55°, leaving 25° of body colour between them.
                using var seg = Shapes.Sector(c, r * 0.76f, r - 0.4f, i * 45 - 10, 20);
                canvas.DrawPath(seg, stripe);
            }
        }
        using (var rimLine = Ink.Stroke(Tone.Darken(chip.Body, 0.35f), 1.2f))
            canvas.DrawCircle(c, r - 0.5f, rimLine);

        // The inner face's radius of about 24.6 stops short of the stripes, which begin at about
        // 29.3, so a ring of body colour separates them.
        var inner = r * 0.64f;
        using (var innerShadow = Ink.Solid(Tone.Fade(Tone.Darken(chip.Body, 0.5f), 0.6f)).Blurred(1.2f))
            canvas.DrawCircle(c.X, c.Y + 1, inner + 1, innerShadow);
        using (var face = Ink.Radial(new SKPoint(c.X - 8, c.Y - 10), inner * 1.7f,
                   [Tone.Lighten(chip.Body, 0.35f), Tone.Lighten(chip.Body, 0.05f), Tone.Darken(chip.Body, 0.1f)], [0, 0.5f, 1]))
            canvas.DrawCircle(c, inner, face);
        var dashTone = chip.DarkText ? Tone.Fade(Tone.Darken(chip.Stripe, 0.1f), 0.8f) : Tone.Fade(SKColors.White, 0.85f);
        using (var dash = Ink.Stroke(dashTone, 1.3f))
        {
            dash.PathEffect = SKPathEffect.CreateDash([3.2f, 2.6f], 0);
            canvas.DrawCircle(c, inner - 3.5f, dash);
        }

        using (var gloss = Ink.Linear(new SKPoint(c.X, c.Y - r), new SKPoint(c.X, c.Y),
                   [Tone.Fade(SKColors.White, 0.45f), Tone.Fade(SKColors.White, 0)]))
        {
            using var arc = Shapes.Oval(new SKRect(c.X - r * 0.8f, c.Y - r * 0.95f, c.X + r * 0.8f, c.Y + r * 0.1f));
            canvas.DrawPath(arc, gloss);
        }

        var label = chip.Value + "K";
        var look = chip.DarkText
            ? new TextLook([new SKColor(0x33, 0x3A, 0x44), new SKColor(0x1E, 0x24, 0x2C)], Tone.Fade(SKColors.White, 0.9f), 2.4f,
                Tone.Fade(SKColors.Black, 0.2f), 1, 0.6f)
            : TextLook.Light(22, Tone.Darken(chip.Body, 0.55f));
        // Four-character labels such as 100K start at size 20, shorter ones at 24; Centered then
        // shrinks a label that is wider than about 43 less its outline.
        TextArt.Centered(canvas, kit.Fonts.Display, label, label.Length > 3 ? 20 : 24, c.X, c.Y + 0.5f, inner * 1.75f, look);
    }

    private static void FrameOff(SKCanvas canvas)
    {
        using var ring = Ink.Stroke(Tone.Fade(Tone.GoldPale, 0.45f), 2);
        canvas.DrawCircle(48, 48, 44, ring);
        using var inner = Ink.Stroke(Tone.Fade(SKColors.Black, 0.25f), 1);
        canvas.DrawCircle(48, 48, 42.5f, inner);
    }

    private static void FrameOn(SKCanvas canvas)
    {
        using (var glow = Ink.Stroke(Tone.Fade(Tone.GoldLight, 0.9f), 6).Blurred(3.5f))
            canvas.DrawCircle(48, 48, 43, glow);
        using var ring = Shapes.Circle(48, 48, 43.5f);
        // GoldStroke first lays a dark stroke 2 px wider, which leaves a 1 px dark border on both
        // sides of the gold, on top of the glow.
        Shapes.GoldStroke(canvas, ring, 3.2f);
        using var shine = Ink.Stroke(Tone.Fade(SKColors.White, 0.8f), 1);
        canvas.DrawArc(new SKRect(6, 6, 90, 90), 200, 70, false, shine);
    }
}
