using System.Runtime.CompilerServices;

namespace BauCua.Desktop.Rendering.Fonts;

/// <summary>
/// The font's Unicode character map, the one the library picks, looked up step for step as the library looks
/// it up, with its 16- and 32-bit arithmetic; every read stays inside the cmap table.
/// </summary>
internal sealed class CharacterMap
{
    private const string what = "the character map";

    private readonly FontBytes bytes;
    private readonly FontTable cmap;
    private readonly long map;
    private readonly int format;

    private CharacterMap(FontBytes bytes, FontTable cmap, long map, int format)
    {
        this.bytes = bytes;
        this.cmap = cmap;
        this.map = map;
        this.format = format;
    }

    /// <summary>Finds the map among the encodings; refused when there is none the library can read.</summary>
    public static CharacterMap Read(FontBytes bytes, FontTable cmap)
    {
        var count = bytes.U16(cmap.Offset + 2, cmap);
        if (4L + 8L * count > cmap.Length)
            throw new BadFontException("the character map's encoding list does not fit in its table");
        // The library takes the last Unicode map it finds.
        long indexMap = -1;
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Offset + 4 + 8L * i;
            var platform = bytes.U16(record, cmap);
            var encoding = bytes.U16(record + 2, cmap);
            if (platform == 0 || (platform == 3 && encoding is 1 or 10))
                indexMap = cmap.Offset + bytes.U32(record + 4, cmap);
        }
        if (indexMap < 0)
            throw new BadFontException("it has no Unicode character map");
        var format = bytes.U16(indexMap, cmap, what: what);
        if (format is not (0 or 4 or 6 or 12 or 13))
            throw new BadFontException($"its character map has format {format}, which the font library cannot read");
        return new CharacterMap(bytes, cmap, indexMap, format);
    }

    /// <summary>The glyph the map sends the codepoint to, 0 when it has none; not yet checked against the glyph count.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public long GlyphOf(int codepoint)
    {
        switch (format)
        {
            case 0:
                var count = bytes.U16(map + 2, cmap, what: what);
                return codepoint < count - 6 ? bytes.U8(map + 6 + codepoint, cmap, what: what) : 0;
            case 6:
                var first = bytes.U16(map + 6, cmap, what: what);
                var entries = bytes.U16(map + 8, cmap, what: what);
                return codepoint >= first && codepoint < first + entries ? bytes.U16(map + 10 + 2L * (codepoint - first), cmap, what: what) : 0;
            case 4:
                return SegmentGlyph(codepoint);
            default:
                return GroupGlyph(codepoint);
        }
    }

    // Format 4: segments searched as the library searches them, by its range and selector fields.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private long SegmentGlyph(int codepoint)
    {
        var segments = (ushort)(bytes.U16(map + 6, cmap, what: what) >> 1);
        var range = (ushort)(bytes.U16(map + 8, cmap, what: what) >> 1);
        var selector = bytes.U16(map + 10, cmap, what: what);
        var shift = (ushort)(bytes.U16(map + 12, cmap, what: what) >> 1);
        var endCount = map + 14;
        var search = endCount;
        if (codepoint > 0xFFFF)
            return 0;
        if (codepoint >= bytes.U16(search + shift * 2L, cmap, what: what))
            search += shift * 2L;
        search -= 2;
        while (selector != 0)
        {
            range >>= 1;
            var end = bytes.U16(search + range * 2L, cmap, what: what);
            if (codepoint > end)
                search += range * 2L;
            selector--;
        }
        search += 2;
        var item = (ushort)((search - endCount) >> 1);
        var start = bytes.U16(map + 14 + segments * 2L + 2 + 2L * item, cmap, what: what);
        var last = bytes.U16(endCount + 2L * item, cmap, what: what);
        if (codepoint < start || codepoint > last)
            return 0;
        var offset = bytes.U16(map + 14 + segments * 6L + 2 + 2L * item, cmap, what: what);
        if (offset == 0)
            return (ushort)(codepoint + bytes.I16(map + 14 + segments * 4L + 2 + 2L * item, cmap, what: what));
        return bytes.U16(offset + (codepoint - start) * 2L + map + 14 + segments * 6L + 2 + 2L * item, cmap, what: what);
    }

    // Formats 12 and 13: groups of codepoints, binary searched; 13 sends a whole group to one glyph.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private long GroupGlyph(int codepoint)
    {
        var groups = bytes.U32(map + 12, cmap, what: what);
        long low = 0, high = (int)groups;
        while (low < high)
        {
            var mid = low + ((high - low) >> 1);
            var startChar = bytes.U32(map + 16 + mid * 12, cmap, what: what);
            var endChar = bytes.U32(map + 16 + mid * 12 + 4, cmap, what: what);
            if ((uint)codepoint < startChar)
            {
                high = mid;
            }
            else if ((uint)codepoint > endChar)
            {
                low = mid + 1;
            }
            else
            {
                var startGlyph = bytes.U32(map + 16 + mid * 12 + 8, cmap, what: what);
                return format == 12 ? (int)(uint)(startGlyph + (uint)codepoint - startChar) : (int)startGlyph;
            }
        }
        return 0;
    }
}
