/*
 * Checks how the settings store reads, writes and recovers its JSON file, using real files in a
 * folder of its own for each test. Values set are held in memory until FlushWritten puts them on
 * disk, and opening a second store on the same folder stands for the next launch. The tests cover
 * skipped writes, files that cannot be read, a folder that cannot be written, and the choice of
 * the default folder.
 */
using System.Text;
using BauCua.Engine.Headless;
using BauCua.Engine.Services;

namespace BauCua.Engine.Tests.Services;

public sealed class JsonFileSettingsStoreTests : IDisposable
{
    /// <summary>
    /// Only the name is made here, not the folder, so tests that write no file beforehand also
    /// check that the store creates it. The GUID keeps tests running side by side apart.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "baucua-store-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLog log = new();

    public void Dispose()
    {
        // A test that never writes leaves no folder, and deleting a missing one would throw.
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
    }

    private string FilePath => Path.Combine(dir, "settings.json");

    private JsonFileSettingsStore Open() => new(log, dir);

    /// <summary>
    /// Sorted, because the file system gives names in no promised order.
    /// </summary>
    private string[] FilesInDir() => [.. Directory.GetFiles(dir).Select(Path.GetFileName).Order()!];

    [Fact]
    public void A_missing_file_is_an_empty_store_and_nothing_is_written_for_it()
    {
        var store = Open();
        store.FlushWritten();

        Assert.False(store.HasKey("playerScore"));
        Assert.Equal(0, store.GetInt("playerScore"));
        Assert.False(File.Exists(FilePath));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Values_survive_into_the_next_launch()
    {
        var store = Open();
        store.SetInt("playerScore", 4200);
        store.SetInt("negative", int.MinValue);
        store.FlushWritten();

        var next = Open();

        Assert.Equal(4200, next.GetInt("playerScore"));
        Assert.Equal(int.MinValue, next.GetInt("negative"));
        Assert.True(next.HasKey("playerScore"));
    }

    [Fact]
    public void A_write_goes_through_a_temporary_file_that_does_not_stay()
    {
        var store = Open();
        for (var i = 1; i <= 3; i++)
        {
            store.SetInt("playerScore", i);
            store.FlushWritten();
        }

        Assert.Equal(["settings.json"], FilesInDir());
        Assert.Equal(3, store.WriteCount);
    }

    [Fact]
    public void A_flush_with_nothing_changed_leaves_the_file_alone()
    {
        var store = Open();
        store.SetInt("playerScore", 5000);
        store.FlushWritten();
        // A date far in the past makes any write show, even on a file system with coarse time
        // stamps.
        var old = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(FilePath, old);

        store.SetInt("playerScore", 5000);
        store.FlushWritten();
        var reopened = Open();
        reopened.FlushWritten();

        Assert.Equal(1, store.WriteCount);
        Assert.Equal(0, reopened.WriteCount);
        Assert.Equal(old, File.GetLastWriteTimeUtc(FilePath));
    }

    /// <summary>
    /// The truncated case ends in a number that looks whole, and 12 must not be taken as the score.
    /// The huge one is well-formed JSON, refused for its size of just over 1 MiB.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "broken JSON", Encoding.UTF8.GetBytes("{ \"playerScore\": ") },
        { "truncated", Encoding.UTF8.GetBytes("{ \"playerScore\": 12") },
        { "binary", [0x00, 0xff, 0xfe, 0x89, 0x50, 0x4e, 0x47, 0x0d] },
        { "empty", [] },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "huge", Encoding.UTF8.GetBytes("{ \"pad\": \"" + new string('x', 1024 * 1024) + "\" }") },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unreadable_file_is_moved_aside_logged_and_kept(string why, byte[] content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(FilePath, content);

        // Opening alone moves the bad file aside, so the flush below writes a new file and leaves
        // the old bytes untouched.
        var store = Open();
        store.SetInt("playerScore", 7);
        store.FlushWritten();

        var aside = Assert.Single(Directory.GetFiles(dir, "settings.json.bad-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(FilePath, warning, StringComparison.Ordinal);
        Assert.Contains(aside, warning, StringComparison.Ordinal);
        Assert.Equal(7, Open().GetInt("playerScore"));
        Assert.False(store.HasKey("pad"), why);
    }

    [Fact]
    public void A_second_bad_file_does_not_replace_the_first_one_moved_aside()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, "first");
        // Both opens come one right after the other, so the names given to files moved aside must
        // differ even then.
        Open();
        File.WriteAllText(FilePath, "second");
        Open();

        var kept = Directory.GetFiles(dir, "settings.json.bad-*").Select(File.ReadAllText).Order();

        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_values_in_memory_and_warns_once()
    {
        // Permissions do not stop root, so the folder sits under a plain file, where nothing can be created.
        Directory.CreateDirectory(dir);
        var blocker = Path.Combine(dir, "blocker");
        File.WriteAllText(blocker, "");
        var store = new JsonFileSettingsStore(log, Path.Combine(blocker, "baucua"));

        // Three flushes fail, yet one warning is expected; a game that flushes often would
        // otherwise fill its log.
        for (var i = 0; i < 3; i++)
        {
            store.SetInt("playerScore", 100 + i);
            store.FlushWritten();
        }

        Assert.Equal(102, store.GetInt("playerScore"));
        Assert.Equal(0, store.WriteCount);
        Assert.Contains(blocker, Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// A null expectation stands for the fallback under the home folder, which is where a relative
    /// path leads too.
    /// </summary>
    [Theory]
    [InlineData("/tmp/xdg", "/tmp/xdg/baucua")]
    [InlineData("relative/xdg", null)]
    [InlineData("", null)]
    public void The_default_folder_follows_XDG_DATA_HOME_when_it_is_absolute(string xdg, string? expected)
    {
        // The variable belongs to the whole process, so it is put back even when the assertion
        // fails.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(expected ?? Path.Combine(home, ".local", "share", "baucua"), JsonFileSettingsStore.DefaultDataDir());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
