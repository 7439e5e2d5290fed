/*
 * Paints a 200-px stake square for each entry of SymbolTable.All, in that symbol's tone. Recipes
 * is a deferred Select, and Square runs only when a recipe's lambda is called. Square fills the
 * full tile with gold, covers all but an 8-px border with the ground, adds a dashed line and a
 * colour band inside a clip, and ends with halo and symbol.
 */
using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>The six stake squares: a gold-framed tile in the symbol's tone with its picture and label.</summary>
internal static class SquareArt
{
    /// <summary>The tile's outline, shared with the highlight overlays so they sit exactly on it.</summary>
    public static readonly SKRect Tile = new(5, 4, 195, 194);

    /// <summary>Corner radius of <see cref="Tile"/>.</summary>
    public const float Radius = 20;

    /// <summary>square_&lt;sym&gt; (200).</summary>
    public static IEnumerable<ImageRecipe> Recipes() =>
        SymbolTable.All.Select(s => new ImageRecipe($"square_{s.Id}", 200, 200, (c, k) => Square(c, k, s)));

    private static void Square(SKCanvas canvas, ArtKit kit, SymbolInfo sym)
    {
        using var outer = Shapes.RoundRect(Tile, Radius);
        Shapes.Shadow(canvas, outer, 0, 3, 2.5f, 0.5f);
        using (var frame = Ink.Linear(new SKPoint(Tile.Left, Tile.Top), new SKPoint(Tile.Right, Tile.Bottom),
                   [Tone.GoldPale, Tone.Gold, Tone.GoldDeep, Tone.GoldLight, Tone.GoldDeep], [0, 0.3f, 0.55f, 0.8f, 1]))
            canvas.DrawPath(outer, frame);
        using (var frameEdge = Ink.Stroke(Tone.GoldDark, 1.5f))
            canvas.DrawPath(outer, frameEdge);

        // Runs from (13, 12) to (187, 186). The band's top, the halo and the symbol's box below
        // are fixed numbers, so they don't follow if Tile is changed.
        var innerBox = SKRect.Inflate(Tile, -8, -8);
        using var inner = Shapes.RoundRect(innerBox, Radius - 6);
        var pale = Tone.Mix(sym.Tone, Tone.Cream, 0.86f);
        using (var ground = Ink.Radial(new SKPoint(innerBox.MidX, innerBox.Top + 60), 150,
                   [Tone.Lighten(pale, 0.6f), pale, Tone.Mix(sym.Tone, Tone.Cream, 0.62f)], [0, 0.55f, 1]))
            canvas.DrawPath(inner, ground);

        canvas.Save();
        // The band is a plain rectangle; this clip gives its lower corners the tile's rounding.
        canvas.ClipPath(inner, antialias: true);
        using (var dash = Ink.Stroke(Tone.Fade(sym.Tone, 0.35f), 1.5f))
        {
            // 6 px drawn, 4 px skipped; the band painted next hides the lower part of this line.
            dash.PathEffect = SKPathEffect.CreateDash([6, 4], 0);
            canvas.DrawRoundRect(SKRect.Inflate(innerBox, -6, -6), Radius - 10, Radius - 10, dash);
        }
        var band = new SKRect(innerBox.Left, 140, innerBox.Right, innerBox.Bottom);
        using (var bandPaint = Ink.Vertical(band, [Tone.Lighten(sym.Tone, 0.12f), sym.Tone, Tone.Darken(sym.Tone, 0.3f)]))
            canvas.DrawRect(band, bandPaint);
        using (var bandLine = Ink.Stroke(Tone.GoldLight, 2))
            canvas.DrawLine(band.Left, band.Top, band.Right, band.Top, bandLine);
        canvas.Restore();

        // Drawn after Restore, since inside the clip the outer half of the line would be lost.
        using (var innerEdge = Ink.Stroke(Tone.Fade(Tone.GoldDark, 0.8f), 1.5f))
            canvas.DrawPath(inner, innerEdge);

        using (var halo = Ink.Radial(new SKPoint(100, 80), 62, [Tone.Fade(SKColors.White, 0.7f), Tone.Fade(SKColors.White, 0)]))
            canvas.DrawCircle(100, 80, 62, halo);
        using (var soft = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(0, 3, 2.5f, 2.5f, Tone.Fade(SKColors.Black, 0.35f)) })
        {
            // The layer lets the drop shadow follow the finished symbol. The symbol's box ends at
            // y 138, 2 px above the band.
            canvas.SaveLayer(soft);
            kit.Symbols.Draw(canvas, sym.Index, new SKRect(36, 20, 164, 138));
            canvas.Restore();
        }
    }
}
