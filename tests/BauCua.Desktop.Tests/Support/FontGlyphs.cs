using System.Buffers.Binary;

namespace BauCua.Desktop.Tests.Support;

/// <summary>
/// The characters a TrueType font file has glyphs for, read from its character map (formats 4 and 12).
/// A loaded code point the font lacks draws as nothing, so the loaded ranges alone prove little.
/// </summary>
internal static class FontGlyphs
{
    private static readonly Dictionary<string, HashSet<int>> read = [];

    public static IReadOnlySet<int> Of(string path)
    {
        lock (read)
        {
            if (!read.TryGetValue(path, out var glyphs))
                read[path] = glyphs = Parse(File.ReadAllBytes(path));
            return glyphs;
        }
    }

    private static HashSet<int> Parse(byte[] font)
    {
        var cmap = TableOffset(font, "cmap");
        var glyphs = new HashSet<int>();
        var subtables = U16(font, cmap + 2);
        for (var i = 0; i < subtables; i++)
        {
            var at = cmap + (int)U32(font, cmap + 8 + (8 * i));
            switch (U16(font, at))
            {
                case 4:
                    ReadSegments(font, at, glyphs);
                    break;
                case 12:
                    ReadGroups(font, at, glyphs);
                    break;
            }
        }
        return glyphs;
    }

    private static int TableOffset(byte[] font, string tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var entry = 12 + (16 * i);
            if (System.Text.Encoding.ASCII.GetString(font, entry, 4) == tag)
                return (int)U32(font, entry + 8);
        }
        throw new InvalidDataException($"the font has no {tag} table");
    }

    // Format 4: segments of 16-bit code points, each mapped by a delta or through a glyph index array.
    private static void ReadSegments(byte[] font, int at, HashSet<int> glyphs)
    {
        var segments = U16(font, at + 6) / 2;
        var ends = at + 14;
        var starts = ends + (2 * segments) + 2;
        var deltas = starts + (2 * segments);
        var rangeOffsets = deltas + (2 * segments);
        for (var s = 0; s < segments; s++)
        {
            int start = U16(font, starts + (2 * s)), end = U16(font, ends + (2 * s));
            var delta = U16(font, deltas + (2 * s));
            var rangeOffset = U16(font, rangeOffsets + (2 * s));
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                var glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF
                    : U16(font, rangeOffsets + (2 * s) + rangeOffset + (2 * (c - start)));
                if (rangeOffset != 0 && glyph != 0)
                    glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0)
                    glyphs.Add(c);
            }
        }
    }

    // Format 12: groups of 32-bit code points mapped to consecutive glyphs.
    private static void ReadGroups(byte[] font, int at, HashSet<int> glyphs)
    {
        var groups = U32(font, at + 12);
        for (var g = 0; g < groups; g++)
        {
            var entry = at + 16 + (12 * g);
            for (var c = U32(font, entry); c <= U32(font, entry + 4); c++)
                glyphs.Add((int)c);
        }
    }

    private static int U16(byte[] font, int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));

    private static uint U32(byte[] font, int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));
}
