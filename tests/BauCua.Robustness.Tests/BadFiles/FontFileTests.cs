/*
 * Damages a real font in chosen places and checks that the refusal comes from managed code, not
 * from a native crash. Damage copies the shared font bytes and patches one property, finding its
 * place through small readers of the TrueType layout: Record finds a directory entry, Table and
 * Length read it, and Location, FirstSimple and UnicodeMap go on to glyphs and character maps. The
 * theory gives the result to FontFiles.Read, while the start-up test plants it in a copied
 * installation and runs the game. The last test leaves the damaging to a child process and judges
 * its exit code and last line.
 */
using BauCua.Testing;
using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using BauCua.Desktop.Rendering;
using BauCua.Desktop.Rendering.Fonts;
using BauCua.Robustness.Tests.Support;
using Xunit.Abstractions;

namespace BauCua.Robustness.Tests.BadFiles;

/// <summary>
/// Fonts go to a native library that trusts every offset in them: a corrupt one ends the process inside it.
/// Here each kind of damage is refused by the managed check with one line naming the file; the real game,
/// as a child process, stops on one with exit code 4; and thousands of damaged fonts that the check lets
/// through are rasterised by the library in a child process that must not crash.
/// </summary>
public sealed class FontFileTests(ITestOutputHelper output) : IDisposable
{
    private const int brokenAssets = 4;
    private static readonly string fontsFolder = Path.Combine(RepoPaths.Assets, "fonts");
    /// <summary>
    /// Shared by the damage cases, so it must stay unchanged; Damage works on a clone.
    /// </summary>
    private static readonly byte[] ui = File.ReadAllBytes(Path.Combine(fontsFolder, "BeVietnamPro-Regular.ttf"));

    private readonly TempFolder folder = new("fonts");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each name selects a case in Damage, which throws on a name it does not know, so a new entry
    /// here needs a case there.
    /// </summary>
    public static TheoryData<string> Damages => new()
    {
        "empty", "cut to its header", "cut in half", "CFF outlines", "a collection", "not a font", "a directory past the end",
        "a table past the end", "no character map", "no glyph locations", "a head without its magic", "glyph location format 2",
        "no glyphs", "a line height of 0", "no horizontal metrics", "glyph locations out of order", "a glyph past the glyph table",
        "a glyph that contains itself", "a character map that reads outside its table", "a character map sending a letter to no glyph",
        "a negative advance", "a glyph point outside its box", "contours out of order",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_font_is_refused_before_the_library_sees_it_with_one_line_naming_the_file(string damage)
    {
        var path = folder.File($"{damage.Replace(' ', '-')}.ttf");
        File.WriteAllBytes(path, Damage(damage));

        var error = Assert.Throws<UnreadableAssetException>(() => FontFiles.Read(path));

        Assert.Equal(path, error.FilePath);
        Assert.StartsWith(path + ": cannot be read as", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', error.Message);
        // The slice skips the path and the two characters of ": ", leaving just the reason in the
        // test output.
        output.WriteLine($"{damage}: {error.Message[(path.Length + 2)..]}");
    }

    [Fact]
    public void Every_shipped_font_passes_its_check()
    {
        foreach (var font in Directory.GetFiles(fontsFolder, "*.ttf"))
        {
            var bytes = File.ReadAllBytes(font);
            var clock = Stopwatch.StartNew();
            // A null result means that no problem was found. The codepoints are passed in because
            // the check also covers the characters the game draws.
            Assert.Null(FontCheck.Problem(bytes, FontCache.Codepoints));
            output.WriteLine($"{Path.GetFileName(font)}: checked in {clock.Elapsed.TotalMilliseconds:F1} ms");
        }
    }

    [Fact]
    public void The_game_with_a_corrupt_font_stops_at_its_start_with_exit_code_4_naming_the_font()
    {
        // The damaged bytes come from the Regular font but are stored under the SemiBold name, so
        // the error has to name the file that was loaded.
        var install = Install(folder.File("install"), "BeVietnamPro-SemiBold.ttf", Damage("a glyph that contains itself"));
        var data = folder.File("data");

        var game = GameProcess.Run(["--data-dir", data], install);

        Assert.True(game.ExitCode == brokenAssets, game.ToString());
        var line = Assert.Single(game.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(Path.Combine(install, "assets", "fonts", "BeVietnamPro-SemiBold.ttf"), line, StringComparison.Ordinal);
        // No settings file may appear: the game has to stop before it writes to its data folder.
        Assert.False(File.Exists(Path.Combine(data, "settings.json")));
    }

    [Theory]
    [InlineData("Baloo2-ExtraBold.ttf")]
    [InlineData("BeVietnamPro-Regular.ttf")]
    [InlineData("BeVietnamPro-SemiBold.ttf")]
    public async Task Damaged_fonts_the_check_lets_through_never_crash_the_library(string font)
    {
        const int cases = 1500;
        var player = Path.Combine(AppContext.BaseDirectory, "BauCua.Robustness.Player.dll");
        var start = new ProcessStartInfo(DotnetHost.Path,
            [player, "fonts", Path.Combine(fontsFolder, font), "77", cases.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Reading them one after the other could block both processes once the child filled the
        // unread pipe.
        var errors = child.StandardError.ReadToEndAsync();
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(child.WaitForExit(TimeSpan.FromMinutes(3)), "the font fuzz did not end");
        var said = await errors;

        // A crash ends the child with a signal; the last case it announced is the one the library died on.
        var last = lines.LastOrDefault() ?? "";
        // Both conditions are needed: the exit code shows a clean end, and the "done" line shows
        // that the run got through to its final report.
        Assert.True(child.ExitCode == 0 && last.StartsWith("done", StringComparison.Ordinal),
            $"the library crashed (exit {child.ExitCode}) on {last} of seed 77 for {font}: {said}");
        output.WriteLine($"{font}: {last}");
    }

    // A copy of the game's output folder whose one font is replaced; scenes, images and sounds are links.
    private static string Install(string install, string fontName, byte[] font)
    {
        var from = AppContext.BaseDirectory;
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, file);
            // The assets are left out here because the folder is put together separately below.
            if (relative.StartsWith("assets", StringComparison.Ordinal))
                continue;
            var to = Path.Combine(install, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            // File.Copy without an overwrite flag throws if the target exists, so the install
            // folder must be new.
            File.Copy(file, to);
        }
        var assets = Path.Combine(install, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "fonts"));
        foreach (var shared in new[] { "scenes", "images", "sounds" })
            Directory.CreateSymbolicLink(Path.Combine(assets, shared), Path.Combine(RepoPaths.Assets, shared));
        // Fonts are copied rather than linked, because the write below would otherwise go through
        // the link and damage the repository's own font.
        foreach (var file in Directory.GetFiles(fontsFolder))
            File.Copy(file, Path.Combine(assets, "fonts", Path.GetFileName(file)));
        File.WriteAllBytes(Path.Combine(assets, "fonts", fontName), font);
        return install;
    }

    /// <summary>
    /// Returns a damaged copy of the font. A TrueType file starts with a 12-byte header, followed
    /// by one 16-byte record per table: tag, checksum, offset and length, four bytes each. Numbers
    /// are big-endian. Patches leave the checksums as they were.
    /// </summary>
    private static byte[] Damage(string damage)
    {
        var font = (byte[])ui.Clone();
        switch (damage)
        {
            case "empty":
                return [];
            case "cut to its header":
                return font[..12];
            case "cut in half":
                return font[..(font.Length / 2)];
            case "CFF outlines":
                "OTTO"u8.CopyTo(font);
                break;
            case "a collection":
                "ttcf"u8.CopyTo(font);
                break;
            case "not a font":
                return Encoding.UTF8.GetBytes("<html>not a font</html>\n");
            case "a directory past the end":
                // Offset 4 holds the table count. 60000 records would need 12 + 60000 * 16 =
                // 960012 bytes.
                U16(font, 4, 60000);
                break;
            case "a table past the end":
                // The record's offset field now points 10 bytes before the end of the file, too
                // few for the 54-byte head table.
                U32(font, Record(font, "head") + 8, (uint)font.Length - 10);
                break;
            // Changing one letter of the tag hides the table from a lookup by name, while its data
            // stays in place.
            case "no character map":
                "cmaq"u8.CopyTo(font.AsSpan(Record(font, "cmap")));
                break;
            case "no glyph locations":
                "locb"u8.CopyTo(font.AsSpan(Record(font, "loca")));
                break;
            case "a head without its magic":
                U32(font, Table(font, "head") + 12, 0xDEADBEEF);
                break;
            case "glyph location format 2":
                // This field chooses how glyph locations are stored: 0 for short entries, 1 for
                // long ones. 2 is neither.
                U16(font, Table(font, "head") + 50, 2);
                break;
            case "no glyphs":
                U16(font, Table(font, "maxp") + 4, 0);
                break;
            case "a line height of 0":
                // Copies the ascender at offset 4 over the descender at offset 6. With an ascender
                // of 1000 the height becomes 1000 - 1000 = 0.
                U16(font, Table(font, "hhea") + 6, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(Table(font, "hhea") + 4)));
                break;
            case "no horizontal metrics":
                U16(font, Table(font, "hhea") + 34, 0);
                break;
            case "glyph locations out of order":
                // Glyph 5 now starts where glyph 7 does, beyond the start of glyph 6 as long as
                // glyph 6 has an outline.
                SetLocation(font, 5, Location(font, 7));
                break;
            case "a glyph past the glyph table":
                // The location table has one entry more than there are glyphs; this last one marks
                // where the final glyph ends.
                SetLocation(font, Glyphs(font), (uint)(Length(font, "glyf") + 64));
                break;
            case "a glyph that contains itself":
                // A glyph made a composite of one component: itself, placed at 0, 0.
                var looped = FirstSimple(font);
                var start = (int)(Table(font, "glyf") + Location(font, looped));
                // A contour count of -1 (0xFFFF) marks a composite. After the 8-byte box come the
                // component's flags, its glyph number and two one-byte offsets; flag 0x0002 says
                // those offsets are x and y distances.
                U16(font, start, 0xFFFF);
                U16(font, start + 10, 0x0002);
                U16(font, start + 12, (ushort)looped);
                U16(font, start + 14, 0);
                break;
            case "a character map that reads outside its table":
                var map = UnicodeMap(font);
                // The offsets patched next hold for format 4 only, so a font with another format
                // fails here instead of being damaged somewhere else.
                Assert.Equal(4, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(map)));
                // The field holds twice the segment count, so 0xFFFE claims 32767 segments.
                U16(font, map + 6, 0xFFFE);
                break;
            case "a character map sending a letter to no glyph":
                // Format 4: the first segment's delta moves its characters past the last glyph.
                var segments = UnicodeMap(font);
                var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(segments + 6)) / 2;
                // The deltas follow a 14-byte header, the end codes, 2 bytes of padding and the
                // start codes. With 3 segments they begin at 14 + 12 + 2 = 28. The loop changes
                // the delta of every segment; where a segment maps by delta alone, "A" (65)
                // becomes glyph 30065.
                for (var s = 0; s < count; s++)
                    U16(font, segments + 14 + count * 4 + 2 + 2 * s, 30000);
                break;
            case "a negative advance":
                var metrics = Table(font, "hmtx");
                var longMetrics = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(Table(font, "hhea") + 34));
                // Each entry is a 2-byte advance and a 2-byte side bearing, hence the step of 4.
                // 0xFF00 is -256 when read as signed.
                for (var g = 0; g < longMetrics; g++)
                    U16(font, metrics + 4 * g, 0xFF00);
                break;
            case "a glyph point outside its box":
                var simple = FirstSimple(font);
                var at = (int)(Table(font, "glyf") + Location(font, simple));
                // Sets the box's right edge to its left edge plus 1: a left edge of 40 gives 41,
                // and points further right fall outside.
                U16(font, at + 6, (ushort)(BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(at + 2)) + 1));
                break;
            case "contours out of order":
                var twoContours = FirstSimple(font, contours: 2);
                var glyph = (int)(Table(font, "glyf") + Location(font, twoContours));
                // The contour end points start at offset 10, so this sets the second to 0, which
                // cannot be greater than the first.
                U16(font, glyph + 12, 0);
                break;
            default:
                throw new ArgumentException($"no damage {damage}", nameof(damage));
        }
        return font;
    }

    /// <summary>
    /// Gives the position of the table's directory record, not of its data; Table follows the
    /// record to the data.
    /// </summary>
    private static int Record(byte[] font, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            if (font.AsSpan(12 + 16 * i, 4).SequenceEqual(Encoding.ASCII.GetBytes(tag)))
                return 12 + 16 * i;
        }
        throw new ArgumentException($"no table {tag}");
    }

    private static int Table(byte[] font, string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(Record(font, tag) + 8));

    private static int Length(byte[] font, string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(Record(font, tag) + 12));

    private static int Glyphs(byte[] font) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(Table(font, "maxp") + 4));

    private static bool LongLocations(byte[] font) => BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(Table(font, "head") + 50)) == 1;

    /// <summary>
    /// Offsets count from the start of the glyf table. The short format stores half the offset, so
    /// a stored 150 means byte 300.
    /// </summary>
    private static uint Location(byte[] font, int glyph) => LongLocations(font)
        ? BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(Table(font, "loca") + 4 * glyph))
        : 2u * BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(Table(font, "loca") + 2 * glyph));

    private static void SetLocation(byte[] font, int glyph, uint offset)
    {
        if (LongLocations(font))
            U32(font, Table(font, "loca") + 4 * glyph, offset);
        else
            U16(font, Table(font, "loca") + 2 * glyph, (ushort)Math.Min(offset / 2, ushort.MaxValue));
    }

    /// <summary>
    /// Equal neighbouring locations mean a glyph without an outline, such as a space, which has no
    /// header to read. Composites have a negative contour count and so fail the comparison. The
    /// contours argument is a minimum, and First throws if no glyph fits.
    /// </summary>
    private static int FirstSimple(byte[] font, int contours = 1) => Enumerable.Range(0, Glyphs(font))
        .First(g => Location(font, g) != Location(font, g + 1) && BinaryPrimitives.ReadInt16BigEndian(font.AsSpan((int)(Table(font, "glyf") + Location(font, g)))) >= contours);

    // The last Unicode subtable, the one the library reads.
    private static int UnicodeMap(byte[] font)
    {
        var cmap = Table(font, "cmap");
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        var map = -1;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record));
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(record + 2));
            // Accepts platform 0 (Unicode) and platform 3 (Windows) with encoding 1 or 10. A later
            // match replaces an earlier one, and without a match the result stays -1.
            if (platform == 0 || (platform == 3 && encoding is 1 or 10))
                map = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
        }
        return map;
    }

    /// <summary>
    /// Writes into the given array in place, and throws if the position leaves too little room for
    /// the value.
    /// </summary>
    private static void U16(byte[] font, int at, ushort value) => BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(at), value);

    private static void U32(byte[] font, int at, uint value) => BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(at), value);
}
