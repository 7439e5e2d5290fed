/*
 * Checks that the settings store writes through a symbolic link and leaves the link in place. The
 * link sits in the data folder and its target in a second folder, so each test can list both and
 * see where files were made, replaced or left behind.
 */
using BauCua.Engine.Headless;
using BauCua.Engine.Services;

namespace BauCua.Engine.Tests.Services;

/// <summary>A settings file that is a symbolic link (kept in a synced folder, say) stays one: the file it leads to is what the game replaces.</summary>
public sealed class SettingsLinkTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "baucua-link-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLog log = new();

    /// <summary>
    /// Both folders must exist first: the link is created in one, and its target is written to the
    /// other.
    /// </summary>
    public SettingsLinkTests()
    {
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(Synced);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string DataDir => Path.Combine(root, "data");

    private string Synced => Path.Combine(root, "synced");

    private string Link => Path.Combine(DataDir, "settings.json");

    // How the link names its file, and whether that file is there yet.
    public static TheoryData<string, bool> Links => new()
    {
        { "absolute", true },
        { "relative", true },
        { "absolute", false },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void The_link_stays_and_its_file_gets_the_new_values(string how, bool targetExists)
    {
        var target = Path.Combine(Synced, "baucua-settings.json");
        if (targetExists)
            File.WriteAllText(target, "{ \"playerScore\": 4000 }\n");
        // A relative link is resolved from the folder that holds it, hence the step up out of the
        // data folder.
        File.CreateSymbolicLink(Link, how == "relative" ? Path.Combine("..", "synced", "baucua-settings.json") : target);
        var store = new JsonFileSettingsStore(log, DataDir);
        // A link whose target is missing reads as an empty store, and the end of the test expects
        // no warning for it.
        Assert.Equal(targetExists ? 4000 : 0, store.GetInt("playerScore"));

        // Writes 3900 and then 3800; the second write shows that the link still led to its file
        // after the first.
        for (var value = 3900; value >= 3800; value -= 100)
        {
            store.SetInt("playerScore", value);
            store.FlushWritten();
        }

        // LinkTarget is null for an ordinary file, so this fails if a write replaced the link
        // itself.
        Assert.NotNull(new FileInfo(Link).LinkTarget);
        Assert.Equal(3800, new JsonFileSettingsStore(new RecordingLog(), DataDir).GetInt("playerScore"));
        Assert.Contains("3800", File.ReadAllText(target), StringComparison.Ordinal);
        Assert.Equal(["baucua-settings.json"], Directory.GetFiles(Synced).Select(Path.GetFileName));
        Assert.Equal(["settings.json"], Directory.GetFiles(DataDir).Select(Path.GetFileName));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_temporary_file_a_killed_game_left_beside_the_link_s_file_goes_at_the_next_start()
    {
        var target = Path.Combine(Synced, "baucua-settings.json");
        File.WriteAllText(target, "{ \"playerScore\": 4000 }\n");
        File.CreateSymbolicLink(Link, target);
        // No process has a number this high on Linux, whose limit is 2^22.
        File.WriteAllText(target + ".tmp-" + (1 << 23), "{ \"playerScore\": 1");

        // Opening the store is enough to clear the leftover, and the score comes from the settings
        // file, not from the half-written 1.
        Assert.Equal(4000, new JsonFileSettingsStore(log, DataDir).GetInt("playerScore"));

        Assert.Equal(["baucua-settings.json"], Directory.GetFiles(Synced).Select(Path.GetFileName));
        Assert.Empty(log.Warnings);
    }
}
