using System.Buffers.Binary;

namespace BauCua.Desktop.Rendering.Fonts;

/// <summary>
/// A TrueType file's table directory: which tables it has and where they lie, every one inside the file. What
/// the native font library cannot read at all (CFF outlines, collections) is refused here.
/// </summary>
internal sealed class FontDirectory
{
    private readonly Dictionary<string, FontTable> tables = new(StringComparer.Ordinal);

    private FontDirectory()
    {
    }

    public static FontDirectory Read(byte[] data)
    {
        if (data.Length < 12)
            throw new BadFontException("it is too short to be a font");
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        switch (version)
        {
            case 0x00010000 or 0x74727565:
                break;
            case 0x4F54544F:
                throw new BadFontException("it has CFF outlines, which the game cannot draw; use a TrueType font");
            case 0x74746366:
                throw new BadFontException("it is a font collection; use a single TrueType font");
            default:
                throw new BadFontException("it is not a TrueType font");
        }
        var count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        if (count == 0 || 12L + 16L * count > data.Length)
            throw new BadFontException($"its table directory of {count} tables does not fit in the file");
        var directory = new FontDirectory();
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
            var offset = (long)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
            var length = (long)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 12));
            if (offset + length > data.Length)
                throw new BadFontException($"table '{tag}' runs past the end of the file");
            // The library takes the first table of a tag.
            directory.tables.TryAdd(tag, new FontTable(offset, length));
        }
        return directory;
    }

    /// <summary>The table of this tag, at least <paramref name="minLength"/> bytes long; refused when missing or shorter.</summary>
    public FontTable Require(string tag, int minLength)
    {
        if (!tables.TryGetValue(tag, out var table))
            throw new BadFontException($"it has no '{tag}' table");
        if (table.Length < minLength)
            throw new BadFontException($"the '{tag}' table is {table.Length} bytes, less than {minLength}");
        return table;
    }
}
