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

    public Font Get(string name, float size)
    {
        var key = (name, Math.Max(8, (int)MathF.Round(size)));
        if (fonts.TryGetValue(key, out var font))
            return font;
        var file = AssetPaths.Resolve(Files.GetValueOrDefault(name, Files[SceneFonts.Ui]));
        font = File.Exists(file) ? Raylib.LoadFontEx(file, key.Item2, codepoints, codepoints.Length) : Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[key] = font;
        return font;
    }

    public void Dispose()
    {
        foreach (var font in fonts.Values)
        {
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
                Raylib.UnloadFont(font);
        }
        fonts.Clear();
    }
}
