/*
 * Plays the real table on settings files that are damaged, read-only or replaced by a folder, and
 * checks the balance, the warnings and what is left on disk. Most tests put something at
 * SettingsFile and call PlayOneChip, which starts a store and a headless game on the same folder,
 * stakes one chip and waits for the write. Only then can the files be inspected. The test of
 * temporary files makes a store alone, because the clearing is done as the store is constructed.
 */
using BauCua.Game;
using BauCua.Testing;
using System.Globalization;
using System.Text.Json;
using System.Text;
using BauCua.Engine.Headless;
using BauCua.Engine.Services;
using BauCua.Game.Table;

namespace BauCua.Robustness.Tests.BadFiles;

/// <summary>The whole game on a settings file that is broken, read-only or in the way: it says so once and plays on.</summary>
public sealed class SettingsFileTests : IDisposable
{
    private readonly TempFolder folder = new("settings");
    /// <summary>
    /// Shared by the store and the assertions. It is new for each case, so Assert.Single counts the
    /// warnings of one game only.
    /// </summary>
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    private string SettingsFile => folder.File("settings.json");

    /// <summary>
    /// The rows fail in different ways. The huge file and the list are both well-formed JSON: the
    /// first is refused although it holds a readable 4000, being a little over 2 MiB, and the
    /// second because its root is no object. The truncated file shows that a half-read 12 is not
    /// taken as a balance.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("{ \"playerScore\": 12") },
        { "binary garbage", Garbage(4096) },
        { "huge", Encoding.UTF8.GetBytes("{ \"playerScore\": 4000, \"pad\": \"" + new string('9', 2 * 1024 * 1024) + "\" }") },
        { "a list", Encoding.UTF8.GetBytes("[4000]") },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_is_named_once_kept_as_it_was_and_the_table_starts_at_5000(string why, byte[] content)
    {
        File.WriteAllBytes(SettingsFile, content);

        var balance = PlayOneChip();

        // Balances count in thousands, so the 10k chip takes 10: 5000 becomes 4990.
        Assert.Equal((5000, 4990), balance);
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(SettingsFile, warning, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', warning);
        var kept = Assert.Single(Directory.GetFiles(folder.Path, "settings.json.bad-*"));
        Assert.True(File.ReadAllBytes(kept).AsSpan().SequenceEqual(content), $"{why}: the file moved aside is not the one the player had");
        // A new file must stand where the broken one was, holding the balance after the stake.
        Assert.Equal(4990, Stored());
    }

    // A balance this version cannot read beside a history it can: the balance alone starts again.
    public static TheoryData<string, string> BadBalances => new()
    {
        { "a text balance", "\"4000\"" },
        { "a fraction", "4000.5" },
        { "past 32 bits", "4294967296" },
        { "a later version's object", "{ \"chips\": 4000, \"currency\": \"K\" }" },
    };

    [Theory]
    [MemberData(nameof(BadBalances))]
    public void A_balance_it_cannot_read_starts_at_5000_and_the_rest_of_the_file_stays(string why, string balance)
    {
        // Doubled braces stand for single ones in an interpolated string. The balance goes in as
        // raw JSON, so "4000" keeps its quotes and stays a text. 4294967296 is 2^32, which a read
        // that cut it to 32 bits would turn into 0, not 5000.
        File.WriteAllText(SettingsFile, $"{{ \"playerScore\": {balance}, \"bestScore\": 90000, \"statsRounds\": 41, \"laterKey\": [1, 2] }}\n");

        Assert.Equal((5000, 4990), PlayOneChip());

        Assert.Contains("\"playerScore\"", Assert.Single(log.Warnings), StringComparison.Ordinal);
        Assert.True(Directory.GetFiles(folder.Path, "settings.json.bad-*").Length == 0, $"{why}: the whole file was moved aside");
        using var written = JsonDocument.Parse(File.ReadAllBytes(SettingsFile));
        Assert.Equal(4990, written.RootElement.GetProperty("playerScore").GetInt32());
        Assert.Equal(90000, written.RootElement.GetProperty("bestScore").GetInt32());
        Assert.Equal(41, written.RootElement.GetProperty("statsRounds").GetInt32());
        // GetRawText keeps the spacing, so a key the game does not know must come through the
        // rewrite exactly as it was written.
        Assert.Equal("[1, 2]", written.RootElement.GetProperty("laterKey").GetRawText());
    }

    [Fact]
    public void A_read_only_file_is_read_and_never_replaced()
    {
        File.WriteAllText(SettingsFile, "{ \"playerScore\": 1234 }\n");
        // On Linux, renaming another file over this one needs rights on the folder, not on the
        // file, so the store has to respect the read-only mark itself.
        File.SetAttributes(SettingsFile, FileAttributes.ReadOnly);
        var before = File.ReadAllBytes(SettingsFile);

        var balance = PlayOneChip();

        // The stake still counts in memory, 1234 to 1224, though it cannot be stored.
        Assert.Equal((1234, 1224), balance);
        Assert.Contains(SettingsFile, Assert.Single(log.Warnings), StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(SettingsFile));
        // The full listing also rules out a temporary file or a moved-aside copy left in the
        // folder.
        Assert.Equal([SettingsFile], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_folder_where_the_file_goes_is_named_once_and_left_alone()
    {
        Directory.CreateDirectory(SettingsFile);
        File.WriteAllText(Path.Combine(SettingsFile, "keep.txt"), "mine");

        var balance = PlayOneChip();

        Assert.Equal((5000, 4990), balance);
        Assert.Contains(SettingsFile, Assert.Single(log.Warnings), StringComparison.Ordinal);
        // Finding the text at its old path shows that the folder was neither moved aside nor
        // emptied.
        Assert.Equal("mine", File.ReadAllText(Path.Combine(SettingsFile, "keep.txt")));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_game_goes_and_one_still_being_written_stays()
    {
        File.WriteAllText(SettingsFile, "{ \"playerScore\": 777 }\n");
        // No process has a number this high on Linux, whose limit is 2^22.
        var dead = folder.File("settings.json.tmp-" + (1 << 23).ToString(CultureInfo.InvariantCulture));
        // The suffix is a process number, and this one belongs to the running test, so its writer
        // counts as alive.
        var live = folder.File("settings.json.tmp-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        File.WriteAllText(dead, "{ \"playerScore\": 1");
        File.WriteAllText(live, "{ \"playerScore\": 2");

        var store = new JsonFileSettingsStore(log, folder.Path);

        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(live));
        // 777 comes from the settings file itself; the two temporary files hold 1 and 2, so
        // neither was read in its place.
        Assert.Equal(777, store.GetInt(choi.SCORE));
        Assert.Empty(log.Warnings);
    }

    // Starts the table on the folder's store, stakes one 10k chip, lets a frame store it, and reports the
    // balance at the start and after the chip.
    private (int Start, int After) PlayOneChip()
    {
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], new JsonFileSettingsStore(log, folder.Path));
        host.LoadScene("ChoiNgay");
        // Read before the presses, because choi.balance is static and the stake changes it.
        var start = choi.balance;
        Assert.Equal(start.ToString(CultureInfo.InvariantCulture) + "K", host.Component<choi>().txtScore.Text);
        Assert.True(host.Press("btnTien10k") && host.Press("btnBau"));
        host.Step(1.0 / 60);
        // The frame hands the balance over for storing; callers read the file next, so the write
        // must have ended first.
        host.Settings.WaitWritten();
        return (start, choi.balance);
    }

    /// <summary>
    /// Parses the file directly instead of asking a store, so it shows what reached the disk. It
    /// throws if the file or the key is missing.
    /// </summary>
    private int Stored()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(SettingsFile));
        return document.RootElement.GetProperty(choi.SCORE).GetInt32();
    }

    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        // A fixed seed gives the same bytes in each run, so a failure can be repeated.
        new Random(5).NextBytes(bytes);
        return bytes;
    }
}
