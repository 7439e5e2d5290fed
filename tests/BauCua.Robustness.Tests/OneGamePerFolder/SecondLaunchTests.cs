using BauCua.Game.Storage;
using BauCua.Testing;
using System.Text.Json;
using BauCua.Engine.Files;
using BauCua.Game.Table;
using BauCua.Robustness.Tests.KillTest;
using BauCua.Robustness.Tests.Support;

namespace BauCua.Robustness.Tests.OneGamePerFolder;

/// <summary>
/// Two launches on one data folder, as processes: the first holds the folder, the second writes nothing,
/// says which folder is taken and ends with its own exit code; the first's data is intact, and once the
/// first is killed the folder is free again.
/// </summary>
public sealed class SecondLaunchTests : IDisposable
{
    private const int alreadyOpen = 5;

    private readonly TempFolder folder = new("second");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_second_game_on_a_folder_in_play_is_refused_with_its_code_and_the_first_plays_on_untouched()
    {
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        using var first = new ChildGame(RepoPaths.Assets, data, 11);
        Assert.True(first.WaitForReports(2, TimeSpan.FromSeconds(30)), $"the first game never got going: {first.Errors}");

        var second = GameProcess.Run(["--data-dir", data]);
        var reports = first.Balances.Count;

        Assert.True(second.ExitCode == alreadyOpen, second.ToString());
        Assert.Contains("already open", second.Errors, StringComparison.Ordinal);
        Assert.Contains(data, second.Errors, StringComparison.Ordinal);
        Assert.True(first.WaitForReports(reports + 100, TimeSpan.FromSeconds(30)), "the first game stopped");
        first.Kill();
        // Whatever the first stored, the file holds it whole: no write of the second's, nothing moved aside.
        Assert.Contains(Stored(data), first.Balances);
        Assert.DoesNotContain(Directory.GetFiles(data), f => f.Contains(".bad-", StringComparison.Ordinal));

        // The kernel let go of the killed game's lock: the next game takes the folder.
        using var next = new ChildGame(RepoPaths.Assets, data, 12);
        Assert.True(next.WaitForReports(2, TimeSpan.FromSeconds(30)), $"the folder stayed locked after the kill: {next.Errors}");
    }

    [Fact]
    public void A_refused_second_launch_writes_nothing_not_even_to_a_broken_settings_file_or_a_stale_temporary()
    {
        var data = folder.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"playerScore\": 12");
        File.WriteAllText(Path.Combine(data, "settings.json.tmp-" + (1 << 23)), "{");
        using var held = DataFolderLock.TryAcquire(data);
        Assert.NotNull(held);
        var before = Snapshot(data);

        var second = GameProcess.Run(["--data-dir", data]);

        Assert.True(second.ExitCode == alreadyOpen, second.ToString());
        Assert.Contains(data, second.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', second.Errors.TrimEnd());
        Assert.Equal(before, Snapshot(data));
    }

    private static Dictionary<string, string> Snapshot(string dir) =>
        Directory.GetFiles(dir).Where(f => Path.GetFileName(f) != DataFolderLock.FileName).ToDictionary(f => Path.GetFileName(f), f => Convert.ToHexString(File.ReadAllBytes(f)) + "@" + File.GetLastWriteTimeUtc(f).Ticks);

    // The balance with the stakes in play, as the child game reports them.
    private static int Stored(string data)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "settings.json")));
        var inPlay = document.RootElement.TryGetProperty(StoredBalance.StakesKey, out var stakes) ? stakes.GetInt32() : 0;
        return document.RootElement.GetProperty(choi.SCORE).GetInt32() + inPlay;
    }
}
