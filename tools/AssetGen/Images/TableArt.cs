/*
 * Paints the table background from back to front: ground, carved rim, felt, then the sunken well.
 * The order matters because each step covers part of what lies beneath it, and the steps fit
 * together only through the shared rectangles, centre and radius below. Clips and shifts of the
 * canvas are undone within the method that sets them, so each step starts from the same state.
 * Drawing waits until the recipe's delegate is invoked.
 */
using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>The game table: green feltBox inside a carved red-and-gold rim, with a darker well for the plate.</summary>
internal static class TableArt
{
    /// <summary>
    /// The felt starts 26 pixels inside the rim on each side (34 − 8), the same 26 that RimFrame
    /// passes to the wood grain, so these values change together.
    /// </summary>
    private static readonly SKRect rimBox = new(8, 8, 1272, 712);
    private static readonly SKRect feltBox = new(34, 34, 1246, 686);
    /// <summary>
    /// With the dashed ring at radius 238, the well reaches x = 1218 and y = 62, which leaves 14
    /// pixels to the felt's pinstripe at the right and at the top.
    /// </summary>
    private static readonly SKPoint plateCenter = new(980, 300);
    private const float wellRadius = 228;

    /// <summary>table_bg (1280×720).</summary>
    public static IEnumerable<ImageRecipe> Recipes()
    {
        yield return new ImageRecipe("table_bg", 1280, 720, (c, _) => Table(c));
    }

    private static void Table(SKCanvas canvas)
    {
        // Must match the size given in the recipe, or the ground would not fill the image exactly.
        var all = new SKRect(0, 0, 1280, 720);
        Lacquer.Ground(canvas, all);
        RimFrame(canvas);
        FeltCloth(canvas);
        Well(canvas);
    }

    private static void RimFrame(SKCanvas canvas)
    {
        using var rim = Shapes.RoundRect(rimBox, 34);
        Shapes.Shadow(canvas, rim, 0, 4, 6, 0.6f);
        using (var wood = Ink.Vertical(rimBox, [new SKColor(0x9A, 0x1A, 0x16), new SKColor(0x70, 0x0C, 0x0E), new SKColor(0x4A, 0x06, 0x08)]))
            canvas.DrawPath(rim, wood);
        WoodGrain.Frame(canvas, rimBox, 34, 26, new SKColor(0x2A, 0x02, 0x04), 3);
        using (var bevel = Ink.Stroke(Tone.Fade(SKColors.White, 0.18f), 2))
            canvas.DrawRoundRect(SKRect.Inflate(rimBox, -2, -2), 32, 32, bevel);
        using (var outerBead = Shapes.RoundRect(SKRect.Inflate(rimBox, -5, -5), 30))
        {
            Shapes.GoldStroke(canvas, outerBead, 2.5f);
        }

        // Carved lozenges along the middle of the rim, laid by a path effect so the spacing stays even round the corners.
        using var lozenge = Shapes.Polygon(new(-6, 0), new(0, -4), new(6, 0), new(0, 4));
        // An inset of 13.5 puts the lozenges at x = 21.5, close to the middle of the band from 8
        // to 34.
        var mid = SKRect.Inflate(rimBox, -13.5f, -13.5f);
        using (var carveShadow = new SKPaint { IsAntialias = true, Color = Tone.Fade(SKColors.Black, 0.55f) })
        {
            // Each lozenge is 12 long and repeats every 18, leaving gaps of 6. The gold pass below
            // needs the same path, spacing and phase, or the shadows would drift away from their
            // lozenges.
            carveShadow.PathEffect = SKPathEffect.Create1DPath(lozenge, 18, 0, SKPath1DPathEffectStyle.Rotate);
            carveShadow.Style = SKPaintStyle.Stroke;
            canvas.Save();
            // One pixel down, so a dark edge still shows below each lozenge once the gold covers
            // the rest.
            canvas.Translate(0, 1);
            canvas.DrawRoundRect(mid, 24, 24, carveShadow);
            canvas.Restore();
        }
        using (var carve = Ink.Linear(new SKPoint(0, 0), new SKPoint(1280, 720), [Tone.GoldPale, Tone.Gold, Tone.GoldDeep, Tone.GoldLight]))
        {
            carve.PathEffect = SKPathEffect.Create1DPath(lozenge, 18, 0, SKPath1DPathEffectStyle.Rotate);
            carve.Style = SKPaintStyle.Stroke;
            canvas.DrawRoundRect(mid, 24, 24, carve);
        }
        // Growing the felt by 3 and its corner radius from 16 to 19 keeps the two curves
        // concentric.
        using var innerBead = Shapes.RoundRect(SKRect.Inflate(feltBox, 3, 3), 19);
        Shapes.GoldStroke(canvas, innerBead, 3);
    }

    private static void FeltCloth(SKCanvas canvas)
    {
        using var cloth = Shapes.RoundRect(feltBox, 16);
        canvas.Save();
        // The grain and the gradient fill the whole rectangle, so without this clip they would
        // paint square corners over the rim. It also cuts off the outer half of the blurred inset
        // stroke, leaving only an inward shadow.
        canvas.ClipPath(cloth, antialias: true);
        using (var green = Ink.Radial(new SKPoint(560, 330), 820,
                   [new SKColor(0x2C, 0x8A, 0x4C), Tone.Felt, new SKColor(0x12, 0x4E, 0x2A)], [0, 0.5f, 1]))
            canvas.DrawRect(feltBox, green);
        Grain(canvas);
        Lacquer.Vignette(canvas, feltBox, 0.5f);
        using (var inset = Ink.Stroke(Tone.Fade(SKColors.Black, 0.55f), 14).Blurred(7))
            canvas.DrawRoundRect(feltBox, 16, 16, inset);
        using (var pinstripe = Ink.Stroke(Tone.Fade(Tone.GoldLight, 0.45f), 1.5f))
            canvas.DrawRoundRect(SKRect.Inflate(feltBox, -14, -14), 10, 10, pinstripe);
        canvas.Restore();
    }

    private static void Grain(SKCanvas canvas)
    {
        // Noise in the red channel becomes the alpha of a light and of a dark speckle layer.
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(0.9f, 0.9f, 2, 11);
        // Alpha is 0.16 × red − 0.06, so noise below 0.375 leaves no speckle and the strongest
        // reaches 0.10.
        using var light = new SKPaint
        {
            Shader = noise,
            ColorFilter = SKColorFilter.CreateColorMatrix(
            [
                0, 0, 0, 0, 1,
                0, 0, 0, 0, 1,
                0, 0, 0, 0, 1,
                0.16f, 0, 0, 0, -0.06f,
            ]),
        };
        canvas.DrawRect(feltBox, light);
        // This layer reads the green channel instead, so its speckles do not simply repeat the
        // light ones.
        using var dark = new SKPaint
        {
            Shader = noise,
            ColorFilter = SKColorFilter.CreateColorMatrix(
            [
                0, 0, 0, 0, 0,
                0, 0, 0, 0, 0,
                0, 0, 0, 0, 0,
                0, 0.22f, 0, 0, -0.08f,
            ]),
        };
        canvas.DrawRect(feltBox, dark);
    }

    private static void Well(SKCanvas canvas)
    {
        using (var shade = Ink.Radial(plateCenter, wellRadius,
                   [Tone.Fade(SKColors.Black, 0.22f), Tone.Fade(SKColors.Black, 0.3f), Tone.Fade(SKColors.Black, 0.42f)], [0, 0.8f, 1]))
            canvas.DrawCircle(plateCenter, wellRadius, shade);
        canvas.Save();
        using (var clip = Shapes.Circle(plateCenter.X, plateCenter.Y, wellRadius))
        {
            canvas.ClipPath(clip, antialias: true);
        }
        // Shifted 4 pixels down inside the clip, the blurred stroke shows more at the top edge and
        // less at the bottom, which makes the well look sunken.
        using (var lip = Ink.Stroke(Tone.Fade(SKColors.Black, 0.5f), 12).Blurred(6))
            canvas.DrawCircle(plateCenter.X, plateCenter.Y + 4, wellRadius, lip);
        canvas.Restore();
        // Drawn after the restore, since the clip would cut away the outer half of the ring.
        using (var ring = Shapes.Circle(plateCenter.X, plateCenter.Y, wellRadius))
        {
            Shapes.GoldStroke(canvas, ring, 2.5f);
        }
        using var dashes = Ink.Stroke(Tone.Fade(Tone.GoldLight, 0.4f), 1.5f);
        dashes.PathEffect = SKPathEffect.CreateDash([10, 7], 0);
        canvas.DrawCircle(plateCenter, wellRadius + 10, dashes);
    }
}
