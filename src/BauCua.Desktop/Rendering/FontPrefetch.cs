using BauCua.Engine.Scenes;
using Raylib_cs;

namespace BauCua.Desktop.Rendering;

/// <summary>
/// The glyphs of every font and size a scene's texts use, rasterised on worker threads into atlas images
/// exactly as Raylib's own font loading does; the window thread is left only the upload of the atlas.
/// </summary>
internal sealed unsafe class FontPrefetch : IDisposable
{
    // Raylib's padding around each glyph in the atlas, and its packing method.
    private const int glyphPadding = 4;
    private const int packMethod = 0;

    // Null where the font file is missing or unreadable: the default font stands in, as Raylib's loading does.
    private readonly Dictionary<(string Name, int Size), Rasterised?> fonts;

    private FontPrefetch(Dictionary<(string, int), Rasterised?> fonts) => this.fonts = fonts;

    /// <summary>Rasterises every font and size of the scene's labels and captioned buttons, several at a time; returns once all are done.</summary>
    public static FontPrefetch Rasterise(Scene scene)
    {
        var keys = new HashSet<(string, int)>();
        foreach (var node in scene.Nodes)
        {
            if (node is LabelNode label)
                keys.Add(FontCache.KeyOf(label.FontName, label.FontSize));
            else if (node is ButtonNode { Text.Length: > 0 } button)
                keys.Add(FontCache.KeyOf(button.FontName, button.FontSize));
        }
        (string Name, int Size)[] wanted = [.. keys];
        var done = new Rasterised?[wanted.Length];
        Parallel.For(0, wanted.Length, i => done[i] = Rasterised.From(FontCache.FileOf(wanted[i].Name), wanted[i].Size));
        var fonts = new Dictionary<(string, int), Rasterised?>(wanted.Length);
        for (var i = 0; i < wanted.Length; i++)
            fonts[wanted[i]] = done[i];
        return new FontPrefetch(fonts);
    }

    /// <summary>The font of this key with its atlas uploaded (the caller unloads it); false when it was not rasterised here.</summary>
    public bool TryTake((string Name, int Size) key, out Font font)
    {
        if (!fonts.Remove(key, out var rasterised))
        {
            font = default;
            return false;
        }
        font = rasterised?.Upload() ?? Raylib.GetFontDefault();
        return true;
    }

    /// <summary>Frees the glyphs nobody took.</summary>
    public void Dispose()
    {
        foreach (var rasterised in fonts.Values)
            rasterised?.Free();
        fonts.Clear();
    }

    private sealed class Rasterised(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        public static Rasterised? From(string file, int size)
        {
            byte[] data;
            try
            {
                data = File.ReadAllBytes(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
            var codepoints = FontCache.Codepoints;
            GlyphInfo* glyphs;
            fixed (byte* bytes = data)
            fixed (int* points = codepoints)
                glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs == null)
                return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, glyphPadding, packMethod);
            // Each glyph keeps its piece of the atlas, as Raylib's loading leaves it.
            for (var i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }
            return new Rasterised(size, codepoints.Length, glyphs, recs, atlas);
        }

        public Font Upload()
        {
            var font = new Font
            {
                BaseSize = size,
                GlyphCount = count,
                GlyphPadding = glyphPadding,
                Glyphs = glyphs,
                Recs = recs,
                Texture = Raylib.LoadTextureFromImage(atlas),
            };
            Raylib.UnloadImage(atlas);
            return font;
        }

        public void Free()
        {
            Raylib.UnloadFontData(glyphs, count);
            Raylib.MemFree(recs);
            Raylib.UnloadImage(atlas);
        }
    }
}
