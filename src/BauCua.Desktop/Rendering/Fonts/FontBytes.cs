using System.Buffers.Binary;

namespace BauCua.Desktop.Rendering.Fonts;

/// <summary>
/// A font file's bytes, read big-endian and only inside the table each read names: a read past it refuses the
/// font, saying which glyph or part of the font read too far.
/// </summary>
internal sealed class FontBytes(byte[] data)
{
    public byte U8(long at, FontTable within, int glyph = -1, string? what = null)
    {
        Inside(at, 1, within, glyph, what);
        return data[at];
    }

    public int U16(long at, FontTable within, int glyph = -1, string? what = null)
    {
        Inside(at, 2, within, glyph, what);
        return BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan((int)at));
    }

    public int I16(long at, FontTable within, int glyph = -1, string? what = null)
    {
        Inside(at, 2, within, glyph, what);
        return BinaryPrimitives.ReadInt16BigEndian(data.AsSpan((int)at));
    }

    public uint U32(long at, FontTable within, int glyph = -1, string? what = null)
    {
        Inside(at, 4, within, glyph, what);
        return BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan((int)at));
    }

    /// <summary>A 2.14 fixed-point number, as component transforms hold them.</summary>
    public float F2Dot14(long at, FontTable within, int glyph) => I16(at, within, glyph) / 16384f;

    private static void Inside(long at, int size, FontTable within, int glyph, string? what)
    {
        if (at >= within.Offset && at + size <= within.End)
            return;
        throw new BadFontException(glyph >= 0 ? $"glyph {glyph} reads past its end"
            : what is not null ? $"{what} reads outside its table"
            : "a table is shorter than its fields");
    }
}
