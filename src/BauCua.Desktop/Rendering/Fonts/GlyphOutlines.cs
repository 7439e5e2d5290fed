/*
 * Checks glyph outlines without drawing them, refusing a font with a BadFontException as soon as
 * one rule fails. Read must come first: it builds the instance from the location table once the
 * offsets are known to rise and stay inside glyf. Walk then takes one glyph, reads its header, and
 * sends it to Simple or Composite; Composite calls Walk again for each component. Results are kept
 * in arrays indexed by glyph, so a component shared by several glyphs is parsed once and its point
 * count and box are reused. Declared has a meaningful answer only after Walk has run for that
 * glyph.
 */
using System.Runtime.CompilerServices;

namespace BauCua.Desktop.Rendering.Fonts;

/// <summary>
/// The glyph outlines (loca and glyf), walked as the library would build them: each glyph's points and flags,
/// components and all, must lie inside the glyph's bytes and its declared box, and components may not nest
/// without end, contain themselves or spread out to more points than the library can allocate.
/// </summary>
internal sealed class GlyphOutlines
{
    // Glyphs nest components in real fonts two or three deep; the library recurses without a limit.
    private const int maxComponentDepth = 8;
    // Points of one glyph with its components spread out; the library allocates them all at once.
    private const int maxFlatPoints = 1 << 16;
    // A glyph drawn this many times the line height would make a bitmap that is mostly empty and huge.
    private const int maxGlyphToLineRatio = 4;

    private readonly FontBytes bytes;
    private readonly int numGlyphs;
    private readonly int line;
    /// <summary>
    /// Byte offsets from the start of glyf, with one entry more than there are glyphs: glyph g
    /// occupies loca[g] up to loca[g + 1], and two equal entries mean an empty glyph.
    /// </summary>
    private readonly long[] loca;
    private readonly FontTable glyf;
    // Per glyph: 0 not seen, 1 being walked, 2 done.
    private readonly byte[] walked;
    /// <summary>
    /// Points per glyph with components expanded; stays 0 for empty or unwalked glyphs, which
    /// Composite relies on to leave them out of its bounds.
    /// </summary>
    private readonly int[] flatPoints;
    private readonly GlyphBox[] declared;
    /// <summary>
    /// The box the points really span, or the declared box when a glyph has data but no points.
    /// Composite places this box, not the declared one.
    /// </summary>
    private readonly GlyphBox[] actual;
    // The flags of one glyph's points, kept from glyph to glyph.
    private byte[] flagBuffer = new byte[256];

    private GlyphOutlines(FontBytes bytes, FontMetrics metrics, long[] loca, FontTable glyf)
    {
        this.bytes = bytes;
        numGlyphs = metrics.NumGlyphs;
        line = metrics.Line;
        this.loca = loca;
        this.glyf = glyf;
        walked = new byte[numGlyphs];
        flatPoints = new int[numGlyphs];
        actual = new GlyphBox[numGlyphs];
        declared = new GlyphBox[numGlyphs];
    }

    /// <summary>Reads the glyph locations, which must run in order and end inside the glyph table.</summary>
    public static GlyphOutlines Read(FontBytes bytes, FontDirectory tables, FontMetrics metrics)
    {
        var loca = ReadLocations(bytes, tables.Require("loca", 0), metrics.LocaFormat, metrics.NumGlyphs);
        var glyf = tables.Require("glyf", 0);
        // Checking the last entry is enough, because ReadLocations has proved that no entry is
        // above the next. FontBytes compares a read only with the table it is given, so this bound
        // also keeps the per-glyph tables made in Walk inside the file.
        if (loca[metrics.NumGlyphs] > glyf.Length)
            throw new BadFontException($"the glyph locations run {loca[metrics.NumGlyphs] - glyf.Length} bytes past the end of the glyph table");
        return new GlyphOutlines(bytes, metrics, loca, glyf);
    }

    /// <summary>The box the glyph's header declares; all zero for an empty glyph or one not walked.</summary>
    public GlyphBox Declared(int glyph) => declared[glyph];

    /// <summary>
    /// Format 0 stores half of each offset in 16 bits, so a stored 50 means byte 100; format 1
    /// stores the full offset in 32 bits. Equal neighbours pass, as they mark an empty glyph.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static long[] ReadLocations(FontBytes bytes, FontTable table, int format, int numGlyphs)
    {
        var size = format == 0 ? 2 : 4;
        if (table.Length < (long)size * (numGlyphs + 1))
            throw new BadFontException("the glyph location table is shorter than the glyph count needs");
        var loca = new long[numGlyphs + 1];
        for (var i = 0; i <= numGlyphs; i++)
        {
            var at = table.Offset + (long)size * i;
            loca[i] = format == 0 ? 2L * bytes.U16(at, table) : bytes.U32(at, table);
            if (i > 0 && loca[i] < loca[i - 1])
                throw new BadFontException($"glyph {i - 1} ends before it starts");
        }
        return loca;
    }

    /// <summary>Walks the outline the library would build for one glyph; components first, each once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Walk(int glyph, int depth = 0)
    {
        if (walked[glyph] == 2)
            return;
        if (walked[glyph] == 1)
            throw new BadFontException($"glyph {glyph} contains itself through its components");
        // The glyph asked for from outside has depth 0, so a component reached at depth 8 is still
        // accepted and one at depth 9 is refused.
        if (depth > maxComponentDepth)
            throw new BadFontException($"glyph {glyph} nests components more than {maxComponentDepth} deep");
        walked[glyph] = 1;
        var start = loca[glyph];
        var end = loca[glyph + 1];
        if (end > glyf.Length)
            throw new BadFontException($"glyph {glyph} runs past the end of the glyph table");
        if (start != end)
        {
            // The glyph's own bytes serve as a table, so a read that strays into the next glyph is
            // refused even though it is still inside glyf.
            var outline = new FontTable(glyf.Offset + start, end - start);
            if (outline.Length < 10)
                throw new BadFontException($"glyph {glyph} is shorter than a glyph header");
            var contours = bytes.I16(outline.Offset, outline);
            var box = new GlyphBox(bytes.I16(outline.Offset + 2, outline), bytes.I16(outline.Offset + 4, outline), bytes.I16(outline.Offset + 6, outline), bytes.I16(outline.Offset + 8, outline));
            if (box.MinX > box.MaxX || box.MinY > box.MaxY)
                throw new BadFontException($"glyph {glyph} has an inverted bounding box");
            if (box.Width > maxGlyphToLineRatio * line || box.Height > maxGlyphToLineRatio * line)
                throw new BadFontException($"glyph {glyph} is more than {maxGlyphToLineRatio} times the line height");
            declared[glyph] = box;
            // A negative contour count marks a composite glyph. Null comes back when there are no
            // points to bound, and then the declared box stands in below.
            var bounds = contours >= 0 ? Simple(glyph, outline, contours) : Composite(glyph, outline, depth);
            if (bounds is { } b && !box.Holds(b))
                throw new BadFontException($"glyph {glyph} has points outside its bounding box");
            actual[glyph] = bounds ?? box;
        }
        walked[glyph] = 2;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private GlyphBox? Simple(int glyph, FontTable outline, int contours)
    {
        if (contours == 0)
            return null;
        var endPoints = outline.Offset + 10;
        // Starting at -1 lets the first contour end at point 0, and each later end must be
        // strictly higher. Ends of 3 and 7 give 8 points.
        var last = -1;
        for (var c = 0; c < contours; c++)
        {
            var endPoint = bytes.U16(endPoints + 2L * c, outline, glyph);
            if (endPoint <= last)
                throw new BadFontException($"glyph {glyph} has contours out of order");
            last = endPoint;
        }
        var points = last + 1;
        var instructions = bytes.U16(endPoints + 2L * contours, outline, glyph);
        // Skips the end points, the two-byte instruction length and the instructions. With 2
        // contours and 5 instruction bytes, the flags start 10 + 4 + 2 + 5 = 21 bytes into the
        // glyph.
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
                flag = bytes.U8(at++, outline, glyph);
                // The count is of further points: a flag followed by 3 covers four points. Repeats
                // left over after the last point are ignored.
                if ((flag & 8) != 0)
                    repeat = bytes.U8(at++, outline, glyph);
            }
            else
            {
                repeat--;
            }
            flags[i] = flag;
        }
        // All x values are stored before the y values, so the order of these two calls matters:
        // the first moves the position to where the second starts.
        var (minX, maxX) = Coordinates(flags, 2, 16, ref at, outline, glyph);
        var (minY, maxY) = Coordinates(flags, 4, 32, ref at, outline, glyph);
        flatPoints[glyph] = points;
        return new GlyphBox(minX, minY, maxX, maxY);
    }

    // The library keeps coordinates in 16 bits, wrapping as it adds; so does this.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private (int Min, int Max) Coordinates(ReadOnlySpan<byte> flags, int shortBit, int sameBit, ref long at, FontTable outline, int glyph)
    {
        // There is at least one point here, since Simple returns early without contours, so both
        // extremes get replaced.
        int min = int.MaxValue, max = int.MinValue;
        short value = 0;
        for (var i = 0; i < flags.Length; i++)
        {
            // Each point is stored as a change from the one before. In the one-byte form sameBit
            // is the sign: from 100, a byte of 30 gives 130 when set and 70 when clear. Without
            // shortBit, a set sameBit repeats the value and reads nothing, while a clear one reads
            // a signed 16-bit change.
            if ((flags[i] & shortBit) != 0)
            {
                var delta = bytes.U8(at++, outline, glyph);
                value = (short)((flags[i] & sameBit) != 0 ? value + delta : value - delta);
            }
            else if ((flags[i] & sameBit) == 0)
            {
                value = (short)(value + bytes.I16(at, outline, glyph));
                at += 2;
            }
            min = Math.Min(min, value);
            max = Math.Max(max, value);
        }
        return (min, max);
    }

    private GlyphBox? Composite(int glyph, FontTable outline, int depth)
    {
        var at = outline.Offset + 10;
        var total = 0L;
        GlyphBox? bounds = null;
        while (true)
        {
            var flags = bytes.U16(at, outline, glyph);
            var component = bytes.I16(at + 2, outline, glyph);
            at += 4;
            if ((flags & 2) == 0)
                throw new BadFontException($"glyph {glyph} places a component by matching points, which the font library cannot do");
            if (component < 0 || component >= numGlyphs)
                throw new BadFontException($"glyph {glyph} uses glyph {component}, which the font does not have");
            float dx, dy;
            if ((flags & 1) != 0)
            {
                dx = bytes.I16(at, outline, glyph);
                dy = bytes.I16(at + 2, outline, glyph);
                at += 4;
            }
            else
            {
                // The byte is reinterpreted as signed, so 255 becomes an offset of -1.
                dx = (sbyte)bytes.U8(at, outline, glyph);
                dy = (sbyte)bytes.U8(at + 1, outline, glyph);
                at += 2;
            }
            // Identity unless a flag supplies a scale; the forms are tested in order and only the
            // first match is read. The position must advance by exactly the bytes read, or the
            // next component record is misread.
            float a = 1, b = 0, c = 0, d = 1;
            if ((flags & 8) != 0)
            {
                a = d = bytes.F2Dot14(at, outline, glyph);
                at += 2;
            }
            else if ((flags & 64) != 0)
            {
                a = bytes.F2Dot14(at, outline, glyph);
                d = bytes.F2Dot14(at + 2, outline, glyph);
                at += 4;
            }
            else if ((flags & 128) != 0)
            {
                a = bytes.F2Dot14(at, outline, glyph);
                b = bytes.F2Dot14(at + 2, outline, glyph);
                c = bytes.F2Dot14(at + 4, outline, glyph);
                d = bytes.F2Dot14(at + 6, outline, glyph);
                at += 8;
            }
            // Must run before the lines below, which use the point count and box it fills in.
            Walk(component, depth + 1);
            // Counted for every use, though walked once: a 100-point component placed twice adds
            // 200.
            total += flatPoints[component];
            if (total > maxFlatPoints)
                throw new BadFontException($"glyph {glyph} spreads out to more than {maxFlatPoints} points");
            if (walked[component] == 2 && loca[component] != loca[component + 1] && flatPoints[component] > 0)
                bounds = GlyphBox.Union(bounds, actual[component].Placed(a, b, c, d, dx, dy));
            if ((flags & 32) == 0)
                break;
        }
        // The cast cannot overflow, as the total was held to maxFlatPoints after every addition.
        flatPoints[glyph] = (int)total;
        return bounds;
    }
}
