using SkiaSharp;

namespace BauCua.AssetGen.Core;

/// <summary>Renders image specs onto transparent canvases and stores them as PNG.</summary>
internal static class ImageWriter
{
    /// <summary>Renders and writes every spec to <c>&lt;dir&gt;/&lt;id&gt;.png</c>.</summary>
    public static void WriteAll(IEnumerable<ImageSpec> specs, ArtKit kit, string dir)
    {
        Directory.CreateDirectory(dir);
        foreach (var spec in specs)
        {
            using var bitmap = Render(spec, kit);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(dir, spec.Id + ".png"), data.ToArray());
        }
    }

    /// <summary>PNG files in <paramref name="dir"/> that no spec produces, left over from a renamed or dropped image.</summary>
    public static IReadOnlyList<string> Strays(IEnumerable<ImageSpec> specs, string dir)
    {
        var known = specs.Select(s => s.Id + ".png").ToHashSet(StringComparer.Ordinal);
        return Directory.EnumerateFiles(dir, "*.png").Select(Path.GetFileName).OfType<string>()
            .Where(f => !known.Contains(f)).Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>Paints one spec into a new bitmap of exactly its size.</summary>
    public static SKBitmap Render(ImageSpec spec, ArtKit kit)
    {
        var bitmap = new SKBitmap(new SKImageInfo(spec.Width, spec.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        spec.Paint(canvas, kit);
        canvas.Flush();
        return bitmap;
    }
}
