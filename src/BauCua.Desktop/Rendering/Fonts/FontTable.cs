namespace BauCua.Desktop.Rendering.Fonts;

/// <summary>Where one table of a font file lies: every read of its fields stays inside it.</summary>
internal readonly record struct FontTable(long Offset, long Length)
{
    public long End => Offset + Length;
}
