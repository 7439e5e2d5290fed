using System.Globalization;
using BauCua.Desktop.Rendering;
using BauCua.Desktop.Rendering.Fonts;

namespace BauCua.Robustness.Player;

/// <summary>
/// Damages a real font in seeded ways, one case after another, and puts each through the game's font check;
/// every case the check lets through is rasterised by the native library exactly as the game does it. Run in
/// a child process, so that a case the check wrongly passes crashes this process and not the test: each case
/// is announced before the library sees it, so the test can name the one that crashed.
/// </summary>
internal static class FontFuzz
{
    private const int size = 24;

    public static int Run(string fontFile, int seed, int count)
    {
        var original = File.ReadAllBytes(fontFile);
        if (FontCheck.Problem(original, FontCache.Codepoints) is { } problem)
        {
            Console.Error.WriteLine($"{fontFile} itself fails its check: {problem}");
            return 3;
        }
        var random = new Random(seed);
        using var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        int refused = 0, drawn = 0, empty = 0;
        for (var i = 0; i < count; i++)
        {
            var font = Damage(original, random);
            if (FontCheck.Problem(font, FontCache.Codepoints) is not null)
            {
                refused++;
                continue;
            }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"case {i}"));
            // To look into a crash: the case goes to this file before the library sees it.
            if (Environment.GetEnvironmentVariable("BAUCUA_FONT_FUZZ_KEEP") is { Length: > 0 } keep)
                File.WriteAllBytes(keep, font);
            if (FontPrefetch.RasteriseChecked(font, size))
                drawn++;
            else
                empty++;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"done {count} refused {refused} drawn {drawn} empty {empty}"));
        return 0;
    }

    // One of: a byte changed anywhere, a run of bytes changed, a field of the table directory changed, or
    // the file cut short.
    private static byte[] Damage(byte[] original, Random random)
    {
        var font = (byte[])original.Clone();
        switch (random.Next(4))
        {
            case 0:
                font[random.Next(font.Length)] ^= (byte)random.Next(1, 256);
                break;
            case 1:
                var at = random.Next(font.Length - 16);
                for (var i = 0; i < 16; i++)
                    font[at + i] = (byte)random.Next(256);
                break;
            case 2:
                var tables = (font[4] << 8) | font[5];
                var record = 12 + 16 * random.Next(tables);
                font[record + 8 + random.Next(8)] ^= (byte)random.Next(1, 256);
                break;
            default:
                return font[..random.Next(12, font.Length)];
        }
        return font;
    }
}
