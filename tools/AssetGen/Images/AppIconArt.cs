using BauCua.AssetGen.Core;
using BauCua.AssetGen.Draw;
using SkiaSharp;

namespace BauCua.AssetGen.Images;

/// <summary>The desktop icon: a die showing the crab on a lacquer plaque, in the hicolor theme's sizes.</summary>
internal static class AppIconArt
{
    /// <summary>The desktop entry's icon name, the same as the game's application id.</summary>
    public const string Name = "vn.baucua.BauCua";

    private const float design = 512;
    private static readonly int[] sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>One recipe a size; the id is the file's place in the theme folder, <c>NxN/apps/Name</c>.</summary>
    public static IEnumerable<ImageRecipe> Recipes() =>
        sizes.Select(n => new ImageRecipe($"{n}x{n}/apps/{Name}", n, n, (c, k) =>
        {
            // Painted once at the largest size's measures and scaled, so every size shows the same picture.
            c.Scale(n / design);
            Paint(c, k);
        }));

    private static void Paint(SKCanvas canvas, ArtKit kit)
    {
        Plaque.Draw(canvas, new SKRect(18, 14, 494, 490), 104, 26);
        const float scale = 3.3f;
        canvas.Save();
        canvas.Translate(design / 2 - 55 * scale, design / 2 - 55 * scale);
        canvas.Scale(scale);
        DiceArt.Big(canvas, kit, symbol: 1, new DiceArt.Pose(-6, -1, Tone.Ivory));
        canvas.Restore();
    }
}
