using System.Buffers.Binary;
using System.Runtime.CompilerServices;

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
    // Glyphs nest components in real fonts two or three deep; the library recurses without a limit.
    private const int maxComponentDepth = 8;
    // Points of one glyph with its components spread out; the library allocates them all at once.
    private const int maxFlatPoints = 1 << 16;
    // A glyph drawn this many times the line height would make a bitmap that is mostly empty and huge.
    private const int maxGlyphToLineRatio = 4;
    // The atlas the library packs the glyphs into has rows one line high and is at least this many glyph
    // widths wide: a drawn glyph taller than the line, or wider or further advancing than two lines, writes
    // past the atlas.
    private const int maxDrawnWidthToLine = 2;

    /// <summary>What is wrong with the font, in a few words, or null when the library may load it.</summary>
    public static string? Problem(byte[] font, ReadOnlySpan<int> codepoints)
    {
        try
        {
            new Reader(font).Check(codepoints);
            return null;
        }
        catch (BadFont e)
        {
            return e.Message;
        }
    }

    private sealed class BadFont(string what) : Exception(what);

    private readonly record struct Table(long Offset, long Length)
    {
        public long End => Offset + Length;
    }

    private sealed class Reader(byte[] data)
    {
        private readonly Dictionary<string, Table> tables = new(StringComparer.Ordinal);
        private int numGlyphs;
        private int ascent;
        private int descent;
        private int longMetrics;
        private Table hmtx;
        private (int MinX, int MinY, int MaxX, int MaxY)[] declared = [];
        // The flags of one glyph's points, kept from glyph to glyph.
        private byte[] flagBuffer = new byte[256];
        private long[] loca = [];
        private Table glyf;
        // Per glyph: 0 not seen, 1 being walked, 2 done.
        private byte[] walked = [];
        private int[] flatPoints = [];
        private (int MinX, int MinY, int MaxX, int MaxY)[] actual = [];

        public void Check(ReadOnlySpan<int> codepoints)
        {
            ReadDirectory();
            var head = Require("head", 54);
            if (U32(head.Offset + 12, head) != 0x5F0F3CF5)
                throw new BadFont("the head table lacks its magic number");
            var unitsPerEm = U16(head.Offset + 18, head);
            if (unitsPerEm is < 16 or > 16384)
                throw new BadFont($"units per em is {unitsPerEm}, outside 16 to 16384");
            var locaFormat = I16(head.Offset + 50, head);
            if (locaFormat is not (0 or 1))
                throw new BadFont($"the glyph location format is {locaFormat}, neither 0 nor 1");

            var maxp = Require("maxp", 6);
            numGlyphs = U16(maxp.Offset + 4, maxp);
            if (numGlyphs == 0)
                throw new BadFont("the font has no glyphs");

            var hhea = Require("hhea", 36);
            ascent = I16(hhea.Offset + 4, hhea);
            descent = I16(hhea.Offset + 6, hhea);
            if (ascent - descent <= 0)
                throw new BadFont($"the line height (ascent {ascent} less descent {descent}) is not above 0");
            longMetrics = U16(hhea.Offset + 34, hhea);
            if (longMetrics == 0)
                throw new BadFont("the horizontal metrics count is 0");
            hmtx = Require("hmtx", 0);
            if (hmtx.Length < 4L * longMetrics + 2L * Math.Max(0, numGlyphs - longMetrics))
                throw new BadFont("the horizontal metrics table is shorter than its glyph count needs");

            ReadLocations(Require("loca", 0), locaFormat);
            glyf = Require("glyf", 0);
            if (loca[numGlyphs] > glyf.Length)
                throw new BadFont($"the glyph locations run {loca[numGlyphs] - glyf.Length} bytes past the end of the glyph table");
            walked = new byte[numGlyphs];
            flatPoints = new int[numGlyphs];
            actual = new (int, int, int, int)[numGlyphs];
            declared = new (int, int, int, int)[numGlyphs];

            // The library reads the glyphs of the codepoints it is asked for, and their components: those
            // are walked, whatever else the font holds.
            CheckCharacterMap(Require("cmap", 4), codepoints);
        }

        private void ReadDirectory()
        {
            if (data.Length < 12)
                throw new BadFont("it is too short to be a font");
            var version = BinaryPrimitives.ReadUInt32BigEndian(data);
            switch (version)
            {
                case 0x00010000 or 0x74727565:
                    break;
                case 0x4F54544F:
                    throw new BadFont("it has CFF outlines, which the game cannot draw; use a TrueType font");
                case 0x74746366:
                    throw new BadFont("it is a font collection; use a single TrueType font");
                default:
                    throw new BadFont("it is not a TrueType font");
            }
            var count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
            if (count == 0 || 12L + 16L * count > data.Length)
                throw new BadFont($"its table directory of {count} tables does not fit in the file");
            for (var i = 0; i < count; i++)
            {
                var record = 12 + 16 * i;
                var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
                var offset = (long)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
                var length = (long)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 12));
                if (offset + length > data.Length)
                    throw new BadFont($"table '{tag}' runs past the end of the file");
                // The library takes the first table of a tag.
                tables.TryAdd(tag, new Table(offset, length));
            }
        }

        private Table Require(string tag, int minLength)
        {
            if (!tables.TryGetValue(tag, out var table))
                throw new BadFont($"it has no '{tag}' table");
            if (table.Length < minLength)
                throw new BadFont($"the '{tag}' table is {table.Length} bytes, less than {minLength}");
            return table;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void ReadLocations(Table table, int format)
        {
            var size = format == 0 ? 2 : 4;
            if (table.Length < (long)size * (numGlyphs + 1))
                throw new BadFont("the glyph location table is shorter than the glyph count needs");
            loca = new long[numGlyphs + 1];
            for (var i = 0; i <= numGlyphs; i++)
            {
                var at = table.Offset + (long)size * i;
                loca[i] = format == 0 ? 2L * U16(at, table) : U32(at, table);
                if (i > 0 && loca[i] < loca[i - 1])
                    throw new BadFont($"glyph {i - 1} ends before it starts");
            }
        }

        // Walks the outline the library would build for one glyph; components first, each once.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void Walk(int glyph, int depth)
        {
            if (walked[glyph] == 2)
                return;
            if (walked[glyph] == 1)
                throw new BadFont($"glyph {glyph} contains itself through its components");
            if (depth > maxComponentDepth)
                throw new BadFont($"glyph {glyph} nests components more than {maxComponentDepth} deep");
            walked[glyph] = 1;
            var start = loca[glyph];
            var end = loca[glyph + 1];
            if (end > glyf.Length)
                throw new BadFont($"glyph {glyph} runs past the end of the glyph table");
            if (start != end)
            {
                var outline = new Table(glyf.Offset + start, end - start);
                if (outline.Length < 10)
                    throw new BadFont($"glyph {glyph} is shorter than a glyph header");
                var contours = I16(outline.Offset, outline);
                var box = (MinX: I16(outline.Offset + 2, outline), MinY: I16(outline.Offset + 4, outline), MaxX: I16(outline.Offset + 6, outline), MaxY: I16(outline.Offset + 8, outline));
                var line = ascent - descent;
                if (box.MinX > box.MaxX || box.MinY > box.MaxY)
                    throw new BadFont($"glyph {glyph} has an inverted bounding box");
                if (box.MaxX - box.MinX > maxGlyphToLineRatio * line || box.MaxY - box.MinY > maxGlyphToLineRatio * line)
                    throw new BadFont($"glyph {glyph} is more than {maxGlyphToLineRatio} times the line height");
                declared[glyph] = box;
                var bounds = contours >= 0 ? Simple(glyph, outline, contours) : Composite(glyph, outline, depth);
                if (bounds is { } b && (b.MinX < box.MinX || b.MinY < box.MinY || b.MaxX > box.MaxX || b.MaxY > box.MaxY))
                    throw new BadFont($"glyph {glyph} has points outside its bounding box");
                actual[glyph] = bounds ?? box;
            }
            walked[glyph] = 2;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private (int MinX, int MinY, int MaxX, int MaxY)? Simple(int glyph, Table outline, int contours)
        {
            if (contours == 0)
                return null;
            var endPoints = outline.Offset + 10;
            var last = -1;
            for (var c = 0; c < contours; c++)
            {
                var endPoint = U16(endPoints + 2L * c, outline, glyph);
                if (endPoint <= last)
                    throw new BadFont($"glyph {glyph} has contours out of order");
                last = endPoint;
            }
            var points = last + 1;
            var instructions = U16(endPoints + 2L * contours, outline, glyph);
            var at = endPoints + 2L * contours + 2 + instructions;
            if (flagBuffer.Length < points)
                flagBuffer = new byte[Math.Max(points, flagBuffer.Length * 2)];
            var flags = flagBuffer.AsSpan(0, points);
            var repeat = 0;
            byte flag = 0;
            for (var i = 0; i < points; i++)
            {
                if (repeat == 0)
                {
                    flag = U8(at++, outline, glyph);
                    if ((flag & 8) != 0)
                        repeat = U8(at++, outline, glyph);
                }
                else
                {
                    repeat--;
                }
                flags[i] = flag;
            }
            var (minX, maxX) = Coordinates(flags, 2, 16, ref at, outline, glyph);
            var (minY, maxY) = Coordinates(flags, 4, 32, ref at, outline, glyph);
            flatPoints[glyph] = points;
            return (minX, minY, maxX, maxY);
        }

        // The library keeps coordinates in 16 bits, wrapping as it adds; so does this.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private (int Min, int Max) Coordinates(ReadOnlySpan<byte> flags, int shortBit, int sameBit, ref long at, Table outline, int glyph)
        {
            int min = int.MaxValue, max = int.MinValue;
            short value = 0;
            for (var i = 0; i < flags.Length; i++)
            {
                if ((flags[i] & shortBit) != 0)
                {
                    var delta = U8(at++, outline, glyph);
                    value = (short)((flags[i] & sameBit) != 0 ? value + delta : value - delta);
                }
                else if ((flags[i] & sameBit) == 0)
                {
                    value = (short)(value + I16(at, outline, glyph));
                    at += 2;
                }
                min = Math.Min(min, value);
                max = Math.Max(max, value);
            }
            return (min, max);
        }

        private (int MinX, int MinY, int MaxX, int MaxY)? Composite(int glyph, Table outline, int depth)
        {
            var at = outline.Offset + 10;
            var total = 0L;
            (int MinX, int MinY, int MaxX, int MaxY)? bounds = null;
            while (true)
            {
                var flags = U16(at, outline, glyph);
                var component = I16(at + 2, outline, glyph);
                at += 4;
                if ((flags & 2) == 0)
                    throw new BadFont($"glyph {glyph} places a component by matching points, which the font library cannot do");
                if (component < 0 || component >= numGlyphs)
                    throw new BadFont($"glyph {glyph} uses glyph {component}, which the font does not have");
                float dx, dy;
                if ((flags & 1) != 0)
                {
                    dx = I16(at, outline, glyph);
                    dy = I16(at + 2, outline, glyph);
                    at += 4;
                }
                else
                {
                    dx = (sbyte)U8(at, outline, glyph);
                    dy = (sbyte)U8(at + 1, outline, glyph);
                    at += 2;
                }
                float a = 1, b = 0, c = 0, d = 1;
                if ((flags & 8) != 0)
                {
                    a = d = F2Dot14(at, outline, glyph);
                    at += 2;
                }
                else if ((flags & 64) != 0)
                {
                    a = F2Dot14(at, outline, glyph);
                    d = F2Dot14(at + 2, outline, glyph);
                    at += 4;
                }
                else if ((flags & 128) != 0)
                {
                    a = F2Dot14(at, outline, glyph);
                    b = F2Dot14(at + 2, outline, glyph);
                    c = F2Dot14(at + 4, outline, glyph);
                    d = F2Dot14(at + 6, outline, glyph);
                    at += 8;
                }
                Walk(component, depth + 1);
                total += flatPoints[component];
                if (total > maxFlatPoints)
                    throw new BadFont($"glyph {glyph} spreads out to more than {maxFlatPoints} points");
                if (walked[component] == 2 && loca[component] != loca[component + 1] && flatPoints[component] > 0)
                    bounds = Union(bounds, Placed(actual[component], a, b, c, d, dx, dy));
                if ((flags & 32) == 0)
                    break;
            }
            flatPoints[glyph] = (int)total;
            return bounds;
        }

        // The library scales a component's points by the lengths of the matrix columns once more, then rounds
        // towards 0 into 16 bits; the box of the four placed corners holds every placed point.
        private static (int MinX, int MinY, int MaxX, int MaxY) Placed((int MinX, int MinY, int MaxX, int MaxY) box, float a, float b, float c, float d, float dx, float dy)
        {
            var m = MathF.Sqrt(a * a + b * b);
            var n = MathF.Sqrt(c * c + d * d);
            int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
            Corner(box.MinX, box.MinY);
            Corner(box.MinX, box.MaxY);
            Corner(box.MaxX, box.MinY);
            Corner(box.MaxX, box.MaxY);
            return (minX, minY, maxX, maxY);

            void Corner(int x, int y)
            {
                var px = (int)(m * (a * x + c * y + dx));
                var py = (int)(n * (b * x + d * y + dy));
                minX = Math.Min(minX, px);
                minY = Math.Min(minY, py);
                maxX = Math.Max(maxX, px);
                maxY = Math.Max(maxY, py);
            }
        }

        private static (int MinX, int MinY, int MaxX, int MaxY) Union((int MinX, int MinY, int MaxX, int MaxY)? a, (int MinX, int MinY, int MaxX, int MaxY) b) =>
            a is not { } x ? b : (Math.Min(x.MinX, b.MinX), Math.Min(x.MinY, b.MinY), Math.Max(x.MaxX, b.MaxX), Math.Max(x.MaxY, b.MaxY));

        private float F2Dot14(long at, Table outline, int glyph) => I16(at, outline, glyph) / 16384f;

        private void CheckCharacterMap(Table cmap, ReadOnlySpan<int> codepoints)
        {
            var count = U16(cmap.Offset + 2, cmap);
            if (4L + 8L * count > cmap.Length)
                throw new BadFont("the character map's encoding list does not fit in its table");
            // The library takes the last Unicode map it finds.
            long indexMap = -1;
            for (var i = 0; i < count; i++)
            {
                var record = cmap.Offset + 4 + 8L * i;
                var platform = U16(record, cmap);
                var encoding = U16(record + 2, cmap);
                if (platform == 0 || (platform == 3 && encoding is 1 or 10))
                    indexMap = cmap.Offset + U32(record + 4, cmap);
            }
            if (indexMap < 0)
                throw new BadFont("it has no Unicode character map");
            var format = U16(indexMap, cmap, what: "the character map");
            if (format is not (0 or 4 or 6 or 12 or 13))
                throw new BadFont($"its character map has format {format}, which the font library cannot read");
            foreach (var codepoint in codepoints)
            {
                var glyph = Lookup(format, indexMap, cmap, codepoint);
                if (glyph < 0 || glyph >= numGlyphs)
                    throw new BadFont($"its character map sends U+{codepoint:X4} to glyph {glyph}, which the font does not have");
                Walk((int)glyph, 0);
                FitsTheAtlas((int)glyph, codepoint);
            }
        }

        private void FitsTheAtlas(int glyph, int codepoint)
        {
            var line = ascent - descent;
            var box = declared[glyph];
            if (box.MaxY - box.MinY > line || box.MaxX - box.MinX > maxDrawnWidthToLine * line)
                throw new BadFont($"the glyph of U+{codepoint:X4} is taller than the line or wider than {maxDrawnWidthToLine} lines");
            // The library's metrics look-up: glyphs past the long metrics share the last advance.
            var advance = I16(hmtx.Offset + 4L * Math.Min(glyph, longMetrics - 1), hmtx);
            if (advance < 0 || advance > maxDrawnWidthToLine * line)
                throw new BadFont($"the advance of U+{codepoint:X4} is {advance}, outside 0 to {maxDrawnWidthToLine} lines");
        }

        // The library's own look-up, step for step, with 16- and 32-bit arithmetic as it does it.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private long Lookup(int format, long map, Table cmap, int codepoint)
        {
            const string what = "the character map";
            switch (format)
            {
                case 0:
                    var bytes = U16(map + 2, cmap, what: what);
                    return codepoint < bytes - 6 ? U8(map + 6 + codepoint, cmap, what: what) : 0;
                case 6:
                    var first = U16(map + 6, cmap, what: what);
                    var entries = U16(map + 8, cmap, what: what);
                    return codepoint >= first && codepoint < first + entries ? U16(map + 10 + 2L * (codepoint - first), cmap, what: what) : 0;
                case 4:
                    {
                        var segments = (ushort)(U16(map + 6, cmap, what: what) >> 1);
                        var range = (ushort)(U16(map + 8, cmap, what: what) >> 1);
                        var selector = U16(map + 10, cmap, what: what);
                        var shift = (ushort)(U16(map + 12, cmap, what: what) >> 1);
                        var endCount = map + 14;
                        var search = endCount;
                        if (codepoint > 0xFFFF)
                            return 0;
                        if (codepoint >= U16(search + shift * 2L, cmap, what: what))
                            search += shift * 2L;
                        search -= 2;
                        while (selector != 0)
                        {
                            range >>= 1;
                            var end = U16(search + range * 2L, cmap, what: what);
                            if (codepoint > end)
                                search += range * 2L;
                            selector--;
                        }
                        search += 2;
                        var item = (ushort)((search - endCount) >> 1);
                        var start = U16(map + 14 + segments * 2L + 2 + 2L * item, cmap, what: what);
                        var last = U16(endCount + 2L * item, cmap, what: what);
                        if (codepoint < start || codepoint > last)
                            return 0;
                        var offset = U16(map + 14 + segments * 6L + 2 + 2L * item, cmap, what: what);
                        if (offset == 0)
                            return (ushort)(codepoint + I16(map + 14 + segments * 4L + 2 + 2L * item, cmap, what: what));
                        return U16(offset + (codepoint - start) * 2L + map + 14 + segments * 6L + 2 + 2L * item, cmap, what: what);
                    }
                default:
                    {
                        var groups = U32(map + 12, cmap, what: what);
                        long low = 0, high = (int)groups;
                        while (low < high)
                        {
                            var mid = low + ((high - low) >> 1);
                            var startChar = U32(map + 16 + mid * 12, cmap, what: what);
                            var endChar = U32(map + 16 + mid * 12 + 4, cmap, what: what);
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
                                var startGlyph = U32(map + 16 + mid * 12 + 8, cmap, what: what);
                                return format == 12 ? (int)(uint)(startGlyph + (uint)codepoint - startChar) : (int)startGlyph;
                            }
                        }
                        return 0;
                    }
            }
        }

        private byte U8(long at, Table within, int glyph = -1, string? what = null)
        {
            Inside(at, 1, within, glyph, what);
            return data[at];
        }

        private int U16(long at, Table within, int glyph = -1, string? what = null)
        {
            Inside(at, 2, within, glyph, what);
            return BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan((int)at));
        }

        private int I16(long at, Table within, int glyph = -1, string? what = null)
        {
            Inside(at, 2, within, glyph, what);
            return BinaryPrimitives.ReadInt16BigEndian(data.AsSpan((int)at));
        }

        private uint U32(long at, Table within, int glyph = -1, string? what = null)
        {
            Inside(at, 4, within, glyph, what);
            return BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan((int)at));
        }

        private static void Inside(long at, int size, Table within, int glyph, string? what)
        {
            if (at >= within.Offset && at + size <= within.End)
                return;
            throw new BadFont(glyph >= 0 ? $"glyph {glyph} reads past its end"
                : what is not null ? $"{what} reads outside its table"
                : "a table is shorter than its fields");
        }
    }
}
