/*
 * Composes the menu pictures from shared pieces: Lacquer, Plaque, TextArt, the kit's symbols and
 * DiceArt.Big. Backdrop builds up from ground and warm light through silhouettes and dice to the
 * vignette and gold frame; Logo goes from halo to dice, title and twinkles. Both place a die by
 * bringing the centre of its 110-px box, (55, 55), to the wanted point, and keep the pose's tilt
 * at 0 because they turn the canvas themselves.
 */
using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>The menu backdrop and the game's logo.</summary>
internal static class MenuArt
{
    /// <summary>menu_bg (1280×720) and logo (640×200).</summary>
    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new ImageRecipe("menu_bg", 1280, 720, (c, k) => Backdrop(c, k));
        yield return new ImageRecipe("logo", 640, 200, (c, k) => Logo(c, k));
    }

    private static void Backdrop(SKCanvas canvas, ArtKit kit)
    {
        var all = new SKRect(0, 0, 1280, 720);
        Lacquer.Ground(canvas, all);
        using (var light = Ink.Radial(new SKPoint(640, 300), 520,
                   [Tone.Fade(new SKColor(0xFF, 0x9A, 0x50), 0.35f), Tone.Fade(new SKColor(0xFF, 0x9A, 0x50), 0)]))
            canvas.DrawRect(all, light);

        // Faint gold silhouettes of the six symbols round the edges, away from the logo and the buttons.
        var spots = new (float X, float Y, float Size, float Tilt)[]
        {
            (110, 150, 150, -14), (1170, 150, 150, 12), (90, 420, 130, 10), (1190, 430, 130, -10),
            (250, 610, 120, 8), (1030, 610, 120, -8),
        };
        // SrcIn keeps the drawn symbol's alpha but replaces its colours, so an opaque pixel ends
        // up as gold at 0.16 alpha.
        using (var silhouette = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Tone.Fade(Tone.GoldLight, 0.16f), SKBlendMode.SrcIn) })
        {
            // The counter is both the spot and the symbol's index, so there must be no more spots
            // than symbols.
            for (var i = 0; i < spots.Length; i++)
            {
                var (x, y, size, tilt) = spots[i];
                canvas.Save();
                canvas.RotateDegrees(tilt, x, y);
                // The filter acts on the layer as a whole at the first Restore, so overlapping
                // parts of a symbol don't add up to a stronger gold. The second Restore ends the
                // turn.
                canvas.SaveLayer(silhouette);
                kit.Symbols.Draw(canvas, i, new SKRect(x - size / 2, y - size / 2, x + size / 2, y + size / 2));
                canvas.Restore();
                canvas.Restore();
            }
        }

        var dice = new (float X, float Y, int Symbol, float Tilt)[] { (150, 600, 1, -16), (1130, 600, 4, 14), (75, 650, 0, 12), (1205, 650, 3, -10) };
        foreach (var (x, y, symbol, tilt) in dice)
        {
            canvas.Save();
            canvas.Translate(x - 55, y - 55);
            canvas.RotateDegrees(tilt, 55, 55);
            DiceArt.Big(canvas, kit, symbol, new DiceArt.Pose(0, -1, Tone.Ivory));
            canvas.Restore();
        }

        // Comes after the dice, so it shades them too, and before the frame, which keeps its full
        // gold.
        Lacquer.Vignette(canvas, all, 0.55f);
        using (var outer = Shapes.RoundRect(SKRect.Inflate(all, -14, -14), 22))
        {
            Shapes.GoldStroke(canvas, outer, 3);
        }
        using var inner = Ink.Stroke(Tone.Fade(Tone.GoldLight, 0.55f), 1.5f);
        canvas.DrawRoundRect(SKRect.Inflate(all, -24, -24), 16, 16, inner);
        // Corner studs sit on the inner line's corners (inset 24), the middle two on the outer
        // frame's top and bottom (inset 14).
        foreach (var (x, y) in new[] { (24f, 24f), (1256f, 24f), (24f, 696f), (1256f, 696f), (640f, 14f), (640f, 706f) })
            Plaque.Stud(canvas, new SKPoint(x, y), 10);
    }

    private static void Logo(SKCanvas canvas, ArtKit kit)
    {
        using (var halo = Ink.Radial(new SKPoint(320, 110), 240,
                   [Tone.Fade(new SKColor(0xFF, 0xC8, 0x50), 0.28f), Tone.Fade(new SKColor(0xFF, 0xC8, 0x50), 0.1f), Tone.Fade(new SKColor(0xFF, 0xC8, 0x50), 0)],
                   [0, 0.5f, 1]))
        {
            canvas.Save();
            // Squashes the circle about its centre: the half-width stays 240, the half-height
            // becomes about 101.
            canvas.Scale(1, 0.42f, 320, 110);
            canvas.DrawCircle(320, 110, 240, halo);
            canvas.Restore();
        }

        foreach (var (x, y, symbol, tilt) in new[] { (70f, 112f, 0, -14f), (570f, 112f, 1, 14f) })
        {
            canvas.Save();
            // These calls act on the die in reverse: its centre goes to the origin, its box
            // shrinks from 110 to about 86 px, turns, and lands on (x, y).
            canvas.Translate(x, y);
            canvas.RotateDegrees(tilt);
            canvas.Scale(0.78f);
            canvas.Translate(-55, -55);
            DiceArt.Big(canvas, kit, symbol, new DiceArt.Pose(0, tilt < 0 ? -1 : 1, Tone.Ivory));
            canvas.Restore();
        }

        TextArt.Centered(canvas, kit.Fonts.Display, "BẦU CUA", 118, 320, 118, 420, TextLook.GoldTitle(118));
        foreach (var x in new[] { 214f, 426f })
        {
            using var twinkle = Shapes.Star(new SKPoint(x, 36), 9, 2, 4);
            using var white = Ink.Solid(Tone.Fade(SKColors.White, 0.9f));
            canvas.DrawPath(twinkle, white);
        }
    }
}
