using BauCua.Engine.Scenes;
using Raylib_cs;

namespace BauCua.Desktop.Rendering;

/// <summary>
/// The scene fonts, rasterised once per size actually drawn. The default load covers ASCII only, so every
/// font is loaded with the Vietnamese letters and the few symbols the scenes use.
/// </summary>
internal sealed class FontCache : IDisposable
{
    /// <summary>The font file of each scene font, under the assets folder.</summary>
    internal static readonly IReadOnlyDictionary<string, string> Files = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [SceneFonts.Display] = "fonts/Baloo2-ExtraBold.ttf",
        [SceneFonts.Ui] = "fonts/BeVietnamPro-Regular.ttf",
        [SceneFonts.UiBold] = "fonts/BeVietnamPro-SemiBold.ttf",
    };

    internal static readonly (int First, int Last)[] CodepointRanges =
    [
        (0x20, 0x7E), (0xA0, 0x17F), (0x1A0, 0x1B0), (0x1EA0, 0x1EF9),
        (0x2010, 0x2027), (0x2039, 0x203A), (0x2190, 0x2193), (0x2605, 0x2606),
    ];

    private static readonly int[] codepoints = CodepointRanges
        .SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();

    private readonly Dictionary<(string Name, int Size), Font> fonts = [];
    private FontPrefetch? prefetched;

    /// <summary>Every codepoint each font is rasterised with.</summary>
    internal static int[] Codepoints => codepoints;

    /// <summary>The cache's key of a font drawn at this size: whole pixels, at least 8.</summary>
    internal static (string Name, int Size) KeyOf(string name, float size) => (name, Math.Max(8, (int)MathF.Round(size)));

    /// <summary>The file of a scene font; an unknown name draws in the ui font.</summary>
    internal static string FileOf(string name) => AssetPaths.Resolve(Files.GetValueOrDefault(name, Files[SceneFonts.Ui]));

    /// <summary>Fonts rasterised ahead on other threads; a size found there is only uploaded.</summary>
    public void Adopt(FontPrefetch rasterised)
    {
        prefetched?.Dispose();
        prefetched = rasterised;
    }

    /// <summary>Frees the fonts rasterised ahead that nothing has drawn yet.</summary>
    public void FreeUntaken()
    {
        prefetched?.Dispose();
        prefetched = null;
    }

    public Font Get(string name, float size)
    {
        var key = KeyOf(name, size);
        if (fonts.TryGetValue(key, out var font))
            return font;
        if (prefetched is null || !prefetched.TryTake(key, out font))
        {
            // Only checked bytes reach the native library: a corrupt font would crash it.
            font = Fonts.FontFiles.Read(FileOf(name)) is { } bytes
                ? WithoutBitmaps(Raylib.LoadFontFromMemory(".ttf", bytes, key.Size, codepoints, codepoints.Length))
                : Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[key] = font;
        return font;
    }

    /// <summary>Frees a glyph's own bitmap, which the library keeps beside the atlas but draws and measures nothing from.</summary>
    internal static void DropBitmap(ref GlyphInfo glyph)
    {
        Raylib.UnloadImage(glyph.Image);
        glyph.Image = default;
    }

    private static unsafe Font WithoutBitmaps(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
            DropBitmap(ref font.Glyphs[i]);
        return font;
    }

    public void Dispose()
    {
        FreeUntaken();
        foreach (var font in fonts.Values)
        {
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
                Raylib.UnloadFont(font);
        }
        fonts.Clear();
    }
}
