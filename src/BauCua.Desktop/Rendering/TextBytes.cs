using System.Text;

namespace BauCua.Desktop.Rendering;

/// <summary>
/// A text as the NUL-terminated UTF-8 the font library draws, rebuilt only when the text changes, so drawing
/// a frame builds no strings.
/// </summary>
internal sealed class TextBytes
{
    private string? source;

    public byte[] Utf8 { get; private set; } = [0];

    public bool IsEmpty => Utf8.Length <= 1;

    /// <summary>Takes the text in; returns true when it differs from the last one.</summary>
    public bool Update(string text)
    {
        if (ReferenceEquals(text, source))
            return false;
        source = text;
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        Utf8 = bytes;
        return true;
    }
}
