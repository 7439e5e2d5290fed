namespace BauCua.Desktop.Rendering.Fonts;

/// <summary>
/// The figures of the header tables (head, maxp, hhea, hmtx) that the other checks stand on, each checked
/// as it is read: the glyph count, the line's ascent and descent, the horizontal metrics.
/// </summary>
internal sealed record FontMetrics(int LocaFormat, int NumGlyphs, int Ascent, int Descent, int LongMetrics, FontTable Hmtx)
{
    /// <summary>The line height in font units; always above 0.</summary>
    public int Line => Ascent - Descent;

    public static FontMetrics Read(FontBytes bytes, FontDirectory tables)
    {
        var head = tables.Require("head", 54);
        if (bytes.U32(head.Offset + 12, head) != 0x5F0F3CF5)
            throw new BadFontException("the head table lacks its magic number");
        var unitsPerEm = bytes.U16(head.Offset + 18, head);
        if (unitsPerEm is < 16 or > 16384)
            throw new BadFontException($"units per em is {unitsPerEm}, outside 16 to 16384");
        var locaFormat = bytes.I16(head.Offset + 50, head);
        if (locaFormat is not (0 or 1))
            throw new BadFontException($"the glyph location format is {locaFormat}, neither 0 nor 1");

        var maxp = tables.Require("maxp", 6);
        var numGlyphs = bytes.U16(maxp.Offset + 4, maxp);
        if (numGlyphs == 0)
            throw new BadFontException("the font has no glyphs");

        var hhea = tables.Require("hhea", 36);
        var ascent = bytes.I16(hhea.Offset + 4, hhea);
        var descent = bytes.I16(hhea.Offset + 6, hhea);
        if (ascent - descent <= 0)
            throw new BadFontException($"the line height (ascent {ascent} less descent {descent}) is not above 0");
        var longMetrics = bytes.U16(hhea.Offset + 34, hhea);
        if (longMetrics == 0)
            throw new BadFontException("the horizontal metrics count is 0");
        var hmtx = tables.Require("hmtx", 0);
        if (hmtx.Length < 4L * longMetrics + 2L * Math.Max(0, numGlyphs - longMetrics))
            throw new BadFontException("the horizontal metrics table is shorter than its glyph count needs");
        return new FontMetrics(locaFormat, numGlyphs, ascent, descent, longMetrics, hmtx);
    }

    /// <summary>The glyph's advance as the library looks it up: glyphs past the long metrics share the last advance.</summary>
    public int Advance(FontBytes bytes, int glyph) => bytes.I16(Hmtx.Offset + 4L * Math.Min(glyph, LongMetrics - 1), Hmtx);
}
