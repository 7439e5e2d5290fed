namespace BauCua.Desktop.Rendering.Fonts;

/// <summary>
/// Reads a TrueType font the way the native font library will, in managed code and with every read bounds
/// checked, before the library sees a byte of it: the library trusts each offset, length and count it finds,
/// so one wrong one reads or writes outside the file and ends the process. The table directory and the tables
/// the library reads (head, maxp, hhea, hmtx, cmap, loca, glyf) are checked, the character map is looked up
/// for every codepoint the game rasterises exactly as the library looks it up, and every glyph outline is
/// walked, components and all. The glyphs those codepoints draw must fit the atlas the library packs them
/// into (no taller than the line, no wider nor advancing further than two lines). What the library cannot
/// handle (CFF outlines, collections, point-matched components) is refused too.
/// </summary>
internal static class FontCheck
{
    // The atlas the library packs the glyphs into has rows one line high and is at least this many glyph
    // widths wide: a drawn glyph taller than the line, or wider or further advancing than two lines, writes
    // past the atlas.
    private const int maxDrawnWidthToLine = 2;

    /// <summary>What is wrong with the font, in a few words, or null when the library may load it.</summary>
    public static string? Problem(byte[] font, ReadOnlySpan<int> codepoints)
    {
        try
        {
            Check(font, codepoints);
            return null;
        }
        catch (BadFontException e)
        {
            return e.Message;
        }
    }

    private static void Check(byte[] font, ReadOnlySpan<int> codepoints)
    {
        var tables = FontDirectory.Read(font);
        var bytes = new FontBytes(font);
        var metrics = FontMetrics.Read(bytes, tables);
        var outlines = GlyphOutlines.Read(bytes, tables, metrics);
        // The library reads the glyphs of the codepoints it is asked for, and their components: those are
        // walked, whatever else the font holds.
        var characters = CharacterMap.Read(bytes, tables.Require("cmap", 4));
        foreach (var codepoint in codepoints)
        {
            var glyph = characters.GlyphOf(codepoint);
            if (glyph < 0 || glyph >= metrics.NumGlyphs)
                throw new BadFontException($"its character map sends U+{codepoint:X4} to glyph {glyph}, which the font does not have");
            outlines.Walk((int)glyph);
            FitsTheAtlas(bytes, metrics, outlines.Declared((int)glyph), (int)glyph, codepoint);
        }
    }

    private static void FitsTheAtlas(FontBytes bytes, FontMetrics metrics, GlyphBox box, int glyph, int codepoint)
    {
        var line = metrics.Line;
        if (box.Height > line || box.Width > maxDrawnWidthToLine * line)
            throw new BadFontException($"the glyph of U+{codepoint:X4} is taller than the line or wider than {maxDrawnWidthToLine} lines");
        var advance = metrics.Advance(bytes, glyph);
        if (advance < 0 || advance > maxDrawnWidthToLine * line)
            throw new BadFontException($"the advance of U+{codepoint:X4} is {advance}, outside 0 to {maxDrawnWidthToLine} lines");
    }
}
