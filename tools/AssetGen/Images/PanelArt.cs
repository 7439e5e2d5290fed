/*
 * Paints a wood-framed paper panel and the parts of a loading screen. Panel stacks wood, grain,
 * gold bead and paper, then pins studs on the border; Loading puts a Plaque box over a translucent
 * veil. Trough and Fill match each other: they share a 600×28 canvas, and the gold bar lies 2 px
 * inside the trough on each side. The ArtKit is not used here.
 */
using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>Framed panels and the loading screen pieces.</summary>
internal static class PanelArt
{
    /// <summary>panel (880×520), loading_panel (1280×720), bar_bg and bar_fill (600×28).</summary>
    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new ImageRecipe("panel", 880, 520, (c, _) => Panel(c));
        yield return new ImageRecipe("loading_panel", 1280, 720, (c, _) => Loading(c));
        yield return new ImageRecipe("bar_bg", 600, 28, (c, _) => Trough(c));
        yield return new ImageRecipe("bar_fill", 600, 28, (c, _) => Fill(c));
    }

    private static void Panel(SKCanvas canvas)
    {
        var frame = new SKRect(6, 4, 874, 512);
        using var wood = Shapes.RoundRect(frame, 30);
        Shapes.Shadow(canvas, wood, 0, 4, 3, 0.55f);
        using (var brown = Ink.Vertical(frame, [new SKColor(0x9C, 0x5A, 0x2A), new SKColor(0x7A, 0x40, 0x18), new SKColor(0x52, 0x28, 0x0C)]))
            canvas.DrawPath(wood, brown);

        WoodGrain.Frame(canvas, frame, 30, 24, new SKColor(0x3A, 0x18, 0x06), 7);
        using (var bevel = Ink.Stroke(Tone.Fade(SKColors.White, 0.22f), 2))
            canvas.DrawRoundRect(SKRect.Inflate(frame, -2, -2), 28, 28, bevel);

        // 26 px of border stay round the paper; the studs below sit 13 px in, at the middle of it.
        var paper = SKRect.Inflate(frame, -26, -26);
        using var sheet = Shapes.RoundRect(paper, 14);
        // The bead's path lies 5 px outside the paper and is painted first, so the sheet covers
        // any gold that reaches its area.
        using (var bead = Shapes.RoundRect(SKRect.Inflate(paper, 5, 5), 18))
        {
            Shapes.GoldStroke(canvas, bead, 3);
        }
        using (var cream = Ink.Radial(new SKPoint(paper.MidX, paper.Top + 120), 560,
                   [new SKColor(0xFF, 0xF9, 0xEA), new SKColor(0xFB, 0xEE, 0xCF), new SKColor(0xEE, 0xD9, 0xAE)], [0, 0.6f, 1]))
            canvas.DrawPath(sheet, cream);
        canvas.Save();
        // The clip keeps only the inner half of the blurred stroke, which becomes a shade along
        // the paper's edge; unclipped, it would darken the gold and wood as well.
        canvas.ClipPath(sheet, antialias: true);
        using (var shade = Ink.Stroke(Tone.Fade(new SKColor(0x6A, 0x3A, 0x10), 0.35f), 10).Blurred(6))
            canvas.DrawPath(sheet, shade);
        canvas.Restore();
        using (var pin = Ink.Stroke(Tone.Fade(new SKColor(0xB0, 0x7A, 0x2A), 0.6f), 1.5f))
            canvas.DrawRoundRect(SKRect.Inflate(paper, -10, -10), 8, 8, pin);
        foreach (var (x, y) in new[] { (frame.Left + 13, frame.Top + 13), (frame.Right - 13, frame.Top + 13), (frame.Left + 13, frame.Bottom - 13), (frame.Right - 13, frame.Bottom - 13) })
            Plaque.Stud(canvas, new SKPoint(x, y), 8);
    }

    private static void Loading(SKCanvas canvas)
    {
        // Radius 760 exceeds the 734 px from centre to corner, so the veil goes on darkening right
        // into the corners.
        using (var veil = Ink.Radial(new SKPoint(640, 360), 760,
                   [Tone.Fade(new SKColor(0x10, 0x04, 0x04), 0.6f), Tone.Fade(new SKColor(0x05, 0x01, 0x01), 0.82f)]))
            canvas.DrawRect(new SKRect(0, 0, 1280, 720), veil);
        var box = new SKRect(320, 230, 960, 490);
        Plaque.Draw(canvas, box, 26, 12);
        Plaque.Stud(canvas, new SKPoint(box.Left + 1, box.MidY), 11);
        Plaque.Stud(canvas, new SKPoint(box.Right - 1, box.MidY), 11);
        Plaque.Stud(canvas, new SKPoint(box.MidX, box.Top + 1), 11);
    }

    private static void Trough(SKCanvas canvas)
    {
        var box = new SKRect(1, 1, 599, 27);
        // Alpha 0xE0 is about 0.88, so a little of what lies behind shows through.
        using (var fill = Ink.Vertical(box, [new SKColor(0x14, 0x06, 0x04, 0xE0), new SKColor(0x3A, 0x14, 0x0C, 0xE0)]))
            canvas.DrawRoundRect(box, 13, 13, fill);
        using (var inner = Ink.Stroke(Tone.Fade(SKColors.Black, 0.6f), 3).Blurred(1.5f))
        {
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(box, 13, 13), antialias: true);
            // The outline is moved down 1 px at the top and 2 at the bottom. Its upper edge stays
            // inside the clip as a shadow, while the lower one, at y 29, falls outside the box's
            // 27, so the groove looks sunken.
            canvas.DrawRoundRect(new SKRect(box.Left, box.Top + 1, box.Right, box.Bottom + 2), 13, 13, inner);
            canvas.Restore();
        }
        using var edge = Ink.Stroke(Tone.Fade(Tone.GoldLight, 0.8f), 1.5f);
        canvas.DrawRoundRect(box, 13, 13, edge);
    }

    private static void Fill(SKCanvas canvas)
    {
        var box = new SKRect(3, 3, 597, 25);
        using (var gold = Ink.Vertical(box, [Tone.GoldPale, Tone.GoldLight, Tone.Gold, Tone.GoldDeep], [0, 0.3f, 0.65f, 1]))
            canvas.DrawRoundRect(box, 11, 11, gold);
        // 8 px high and drawn with radius 4: a pill in the upper half that ends 1 px above the
        // middle.
        var shine = new SKRect(box.Left + 8, box.Top + 2, box.Right - 8, box.MidY - 1);
        using (var gloss = Ink.Vertical(shine, [Tone.Fade(SKColors.White, 0.75f), Tone.Fade(SKColors.White, 0.1f)]))
            canvas.DrawRoundRect(shine, 4, 4, gloss);
        using var edge = Ink.Stroke(Tone.GoldDark, 1);
        canvas.DrawRoundRect(box, 11, 11, edge);
    }
}
