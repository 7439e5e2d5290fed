using BauCua.Testing;
using System.Diagnostics;
using System.Text.Json;
using BauCua.Engine.Files;
using BauCua.Game.Storage;
using BauCua.Game.Table;
using BauCua.Robustness.Tests.RandomPlay;
using Xunit.Abstractions;

namespace BauCua.Robustness.Tests.KillTest;

public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    private const int lanes = 4;
    private const int killsPerLane = 30;
    private const int seed = 7001;

    private readonly string root = Path.Combine(Path.GetTempPath(), $"baucua-kill-{Environment.ProcessId}");

    public void Dispose()
    {
        if (Directory.Exists(root))
            Directory.Delete(root, recursive: true);
    }

    [Fact]
    public async Task After_every_SIGKILL_the_settings_file_parses_and_the_next_start_shows_the_balance_and_stakes_in_play_of_a_frame()
    {
        var clock = Stopwatch.StartNew();
        // Each lane kills one game after another on its own folder, so every launch starts from what the last kill left.
        var results = Enumerable.Range(0, lanes)
            .Select(lane => Task.Run(() => Lane(Path.Combine(root, $"lane{lane}"), new Random(seed + lane))))
            .ToArray();
        var lanesDone = await Task.WhenAll(results);
        clock.Stop();

        var kills = lanesDone.Sum(r => r.Kills);
        var midWrite = lanesDone.Sum(r => r.MidWrite);
        // The lock file stays by design: the kernel's lock on it goes with the process, the file does not.
        var leftovers = Directory.GetFiles(root, "*", SearchOption.AllDirectories).Select(Path.GetFileName)
            .Where(f => f != "settings.json" && f != DataFolderLock.FileName).ToList();
        output.WriteLine($"{kills} kills in {clock.Elapsed.TotalSeconds:F1} s, {midWrite} of them during a write; {lanesDone.Sum(r => r.Balances)} balances reported; files left beside settings.json: {leftovers.Count}");
        Assert.Equal(lanes * killsPerLane, kills);
        Assert.DoesNotContain(leftovers, f => f!.Contains(".bad-", StringComparison.Ordinal));
        // A kill during a write leaves its temporary file; the next launch clears it, so only the last kill's may stay.
        Assert.True(leftovers.Count <= lanes, $"temporary files pile up: {string.Join(", ", leftovers)}");
    }

    private static (int Kills, int MidWrite, int Balances) Lane(string dataDir, Random random)
    {
        Directory.CreateDirectory(dataDir);
        var file = Path.Combine(dataDir, "settings.json");
        var balances = 0;
        var midWrite = 0;
        for (var kill = 0; kill < killsPerLane; kill++)
        {
            var before = File.Exists(file) ? Kept(file) : (int?)null;
            // A temporary file left over means the last kill came in the middle of a write.
            if (Directory.GetFiles(dataDir, "settings.json.tmp-*").Length > 0)
                midWrite++;
            using var game = new ChildGame(RepoPaths.Assets, dataDir, random.Next());
            // The start's report and two frames' mean the first frame has handed its values to the writer; once the
            // first file is there, the kill may land anywhere.
            Assert.True(game.WaitForReports(3, TimeSpan.FromSeconds(30)), $"the child game never got going: {game.Errors}");
            Assert.True(before is not null || WaitForFile(file, TimeSpan.FromSeconds(30)), $"the child game never wrote its first file: {game.Errors}");
            // Stakes a kill left in play come back with the balance, once.
            Assert.Equal(Rules.Loaded(before ?? 0), game.First);
            Thread.Sleep(random.Next(0, 120));
            game.Kill();

            var had = game.Balances;
            balances += had.Count;
            var stored = Kept(file);
            Assert.True(had.Contains(stored) || stored == before,
                $"kill {kill} in {dataDir}: the file keeps {stored} with the stakes in play, which the game never had (it had {had.Count}; the file kept {before} before)");
        }
        return (killsPerLane, midWrite, balances);
    }

    private static bool WaitForFile(string file, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(file))
        {
            if (clock.Elapsed > timeout)
                return false;
            Thread.Sleep(1);
        }
        return true;
    }

    // The balance with the stakes in play, as the file keeps them.
    private static int Kept(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(file));
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        var inPlay = document.RootElement.TryGetProperty(StoredBalance.StakesKey, out var stakes) ? stakes.GetInt32() : 0;
        return document.RootElement.GetProperty(choi.SCORE).GetInt32() + inPlay;
    }
}
