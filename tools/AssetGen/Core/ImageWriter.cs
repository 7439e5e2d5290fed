using SkiaSharp;

namespace BauCua.AssetGen.Core;

/// <summary>Renders image recipes onto transparent canvases and stores them as PNG.</summary>
internal static class ImageWriter
{
    /// <summary>Renders and writes every recipe to <c>&lt;dir&gt;/&lt;id&gt;.png</c>; an id may name subfolders.</summary>
    public static void WriteAll(IEnumerable<ImageRecipe> recipes, ArtKit kit, string dir)
    {
        foreach (var recipe in recipes)
        {
            var path = Path.Combine(dir, recipe.Id + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var bitmap = Render(recipe, kit);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, data.ToArray());
        }
    }

    /// <summary>PNG files in <paramref name="dir"/> that no recipe produces, left over from a renamed or dropped image.</summary>
    public static IReadOnlyList<string> Strays(IEnumerable<ImageRecipe> recipes, string dir)
    {
        var known = recipes.Select(s => s.Id + ".png").ToHashSet(StringComparer.Ordinal);
        return Directory.EnumerateFiles(dir, "*.png").Select(Path.GetFileName).OfType<string>()
            .Where(f => !known.Contains(f)).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>Paints one recipe into a new bitmap of exactly its size.</summary>
    public static SKBitmap Render(ImageRecipe recipe, ArtKit kit)
    {
        var bitmap = new SKBitmap(new SKImageInfo(recipe.Width, recipe.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        recipe.Paint(canvas, kit);
        canvas.Flush();
        return bitmap;
    }
}
