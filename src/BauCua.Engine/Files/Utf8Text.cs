using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace BauCua.Engine.Files;

/// <summary>Checks that a file's bytes are UTF-8 text before a JSON reader turns any of them into a string.</summary>
public static class Utf8Text
{
    private static readonly byte[] byteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>The text without a leading byte order mark, which editors on some systems write.</summary>
    public static ReadOnlyMemory<byte> WithoutByteOrderMark(ReadOnlyMemory<byte> bytes) =>
        bytes.Span.StartsWith(byteOrderMark) ? bytes[byteOrderMark.Length..] : bytes;

    /// <summary>The offset of the first byte that is not part of valid UTF-8, or −1 when all of it is.</summary>
    public static int FirstInvalidByte(ReadOnlySpan<byte> bytes)
    {
        if (Utf8.IsValid(bytes))
            return -1;
        var offset = 0;
        while (offset < bytes.Length)
        {
            if (Rune.DecodeFromUtf8(bytes[offset..], out _, out var consumed) != OperationStatus.Done)
                return offset;
            offset += consumed;
        }
        return -1;
    }

    /// <summary>The text with every control character written as an escape, so that it stays on one log line.</summary>
    public static string OneLine(string text)
    {
        if (!text.Any(char.IsControl))
            return text;
        var line = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            if (!char.IsControl(c))
                line.Append(c);
            else if (c == '\n')
                line.Append("\\n");
            else if (c == '\r')
                line.Append("\\r");
            else if (c == '\t')
                line.Append("\\t");
            else
                line.Append("\\u").Append(((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture));
        }
        return line.ToString();
    }

    /// <summary>A few words naming the first invalid byte, or null when the text is valid.</summary>
    public static string? Problem(ReadOnlySpan<byte> bytes)
    {
        var offset = FirstInvalidByte(bytes);
        return offset < 0 ? null : $"it is not UTF-8 text: byte {offset} (0x{bytes[offset]:X2}) is not valid UTF-8";
    }
}
