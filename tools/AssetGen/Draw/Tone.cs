using SkiaSharp;

namespace BauCua.AssetGen.Draw;

/// <summary>The shared palette and small colour operations.</summary>
internal static class Tone
{
    public static readonly SKColor GoldPale = new(0xFF, 0xF1, 0xB8);
    public static readonly SKColor GoldLight = new(0xFF, 0xDC, 0x6E);
    public static readonly SKColor Gold = new(0xF2, 0xB3, 0x2A);
    public static readonly SKColor GoldDeep = new(0xB8, 0x7A, 0x12);
    public static readonly SKColor GoldDark = new(0x7A, 0x4A, 0x08);
    public static readonly SKColor Lacquer = new(0xB8, 0x12, 0x1B);
    public static readonly SKColor LacquerLight = new(0xE5, 0x39, 0x35);
    public static readonly SKColor LacquerDeep = new(0x6E, 0x08, 0x0E);
    public static readonly SKColor Ivory = new(0xFF, 0xF8, 0xE8);
    public static readonly SKColor IvoryShade = new(0xE8, 0xD9, 0xB8);
    public static readonly SKColor Cream = new(0xFF, 0xF3, 0xD6);
    public static readonly SKColor Ink = new(0x3A, 0x12, 0x08);
    public static readonly SKColor Felt = new(0x1F, 0x6E, 0x3C);
    public static readonly SKColor FeltDeep = new(0x0B, 0x3A, 0x1E);
    public static readonly SKColor Porcelain = new(0xF7, 0xF9, 0xFC);
    public static readonly SKColor Cobalt = new(0x1F, 0x5F, 0xC4);

    /// <summary>Moves a colour towards white by <paramref name="t"/> (0..1).</summary>
    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White, t);

    /// <summary>Moves a colour towards black by <paramref name="t"/> (0..1).</summary>
    public static SKColor Darken(SKColor c, float t) => Mix(c, SKColors.Black, t);

    /// <summary>Linear blend of two colours, alpha included.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t), Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));

    /// <summary>The same colour with alpha <paramref name="alpha"/> (0..1).</summary>
    public static SKColor Fade(SKColor c, float alpha) => c.WithAlpha((byte)Math.Round(255 * Math.Clamp(alpha, 0f, 1f)));

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Round(a + (b - a) * Math.Clamp(t, 0f, 1f));
}
