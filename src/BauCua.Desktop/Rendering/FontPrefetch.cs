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
            else if (node is ButtonNode { Caption.Length: > 0 } button)
                keys.Add(FontCache.KeyOf(button.FontName, button.FontSize));
        }
        (string Name, int Size)[] wanted = [.. keys];
        var done = new Rasterised?[wanted.Length];
        try
        {
            Parallel.For(0, wanted.Length, i => done[i] = Rasterised.From(FontCache.FileOf(wanted[i].Name), wanted[i].Size));
        }
        catch (AggregateException e) when (e.InnerExceptions.OfType<UnreadableAssetException>().FirstOrDefault() is { } unreadable)
        {
            // The refusal names the file; the caller stops the game with it, as for a broken image.
            foreach (var rasterised in done)
                rasterised?.Free();
            throw unreadable;
        }
        var fonts = new Dictionary<(string, int), Rasterised?>(wanted.Length);
        for (var i = 0; i < wanted.Length; i++)
            fonts[wanted[i]] = done[i];
        return new FontPrefetch(fonts);
    }

    /// <summary>
    /// Rasterises font bytes that passed their check at one size, as a scene's first load does, and frees the
    /// result at once; false when the library made no glyphs of them.
    /// </summary>
    internal static bool RasteriseChecked(byte[] font, int size)
    {
        var rasterised = Rasterised.FromChecked(font, size);
        rasterised?.Free();
        return rasterised is not null;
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
        /// <summary>The font's glyphs at this size; null when the file is missing. A font that fails its check throws.</summary>
        public static Rasterised? From(string file, int size) =>
            // Only checked bytes reach the native library: a corrupt font would crash it.
            Fonts.FontFiles.Read(file) is { } data ? FromChecked(data, size) : null;

        /// <summary>The glyphs of font bytes that passed <see cref="Fonts.FontCheck"/>; null when the library loads none.</summary>
        public static Rasterised? FromChecked(byte[] data, int size)
        {
            var codepoints = FontCache.Codepoints;
            GlyphInfo* glyphs;
            fixed (byte* bytes = data)
            fixed (int* points = codepoints)
                glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs == null)
                return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, glyphPadding, packMethod);
            // Text is drawn from the atlas and measured from the glyphs' metrics: the glyphs' own bitmaps go.
            for (var i = 0; i < codepoints.Length; i++)
                FontCache.DropBitmap(ref glyphs[i]);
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
