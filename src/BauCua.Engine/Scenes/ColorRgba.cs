using System.Globalization;

namespace BauCua.Engine.Scenes;

/// <summary>An 8-bit-per-channel colour as written in scene files (<c>#rrggbb</c> or <c>#rrggbbaa</c>).</summary>
public readonly record struct ColorRgba(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Opaque white.</summary>
    public static ColorRgba White { get; } = new(255, 255, 255);

    /// <summary>Parses <c>#rrggbb</c> or <c>#rrggbbaa</c>; anything else is refused.</summary>
    public static bool TryParse(string? text, out ColorRgba color)
    {
        color = default;
        if (text is null || text.Length is not (7 or 9) || text[0] != '#')
            return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        if (text.Length == 7)
            value = (value << 8) | 0xff;
        color = new ColorRgba((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
