using System.Diagnostics;
using System.Text.Json;
using BauCua.Engine.Files;
using BauCua.Engine.Headless;
using BauCua.Engine.Services;
using BauCua.Game;
using BauCua.Game.Storage;
using BauCua.Game.Table;
using BauCua.Testing;

namespace BauCua.Robustness.Tests.OneGamePerFolder;

/// <summary>
/// The store's own defence, with the folder lock out of the way: a settings file that changed on disk since
/// the store last read or wrote it (a sync tool, an editor, a restore) is kept beside itself under a dated
/// name before the game's values replace it, and the player is told where, once. Neither side loses a value.
/// </summary>
public sealed class ChangedOnDiskTests : IDisposable
{
    private readonly TempFolder folder = new("changed");

    public void Dispose() => folder.Dispose();

    private string SettingsFile => folder.File("settings.json");

    private string[] Kept() => [.. Directory.GetFileSystemEntries(folder.Path, "settings.json.changed-*").Order()];

    [Fact]
    public void A_file_another_process_rewrites_between_two_writes_is_kept_and_the_game_keeps_saving()
    {
        var log = new RecordingLog();
        var store = new JsonFileSettingsStore(log, folder.Path);
        store.SetInt(choi.SCORE, 4800);
        store.FlushWritten();

        // A sync tool puts another machine's file in its place.
        RewriteInAnotherProcess("{ \"playerScore\": 123456, \"bestScore\": 200000 }\n");
        store.SetInt(choi.SCORE, 4700);
        store.FlushWritten();

        Assert.Equal(4700, Stored(SettingsFile));
        var kept = Assert.Single(Kept());
        Assert.Equal(123456, Stored(kept));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(kept, warning, StringComparison.Ordinal);
        Assert.Equal(kept, store.TakeKeptVersion());
        Assert.Null(store.TakeKeptVersion());

        // Later writes of the game's own file keep nothing more and say nothing more.
        store.SetInt(choi.SCORE, 4600);
        store.FlushWritten();
        Assert.Equal(4600, Stored(SettingsFile));
        Assert.Single(Kept());
        Assert.Single(log.Warnings);

        // A second change is a second version: the first one kept stays as it was.
        RewriteInAnotherProcess("{ \"playerScore\": 1 }\n");
        store.SetInt(choi.SCORE, 4500);
        store.FlushWritten();
        Assert.Equal(2, Kept().Length);
        Assert.Equal([123456, 1], Kept().Select(Stored).Order().Reverse());
        Assert.Equal(4500, Stored(SettingsFile));
    }

    [Fact]
    public void Two_games_on_one_file_each_keep_their_balance_and_the_other_one_is_kept_beside()
    {
        File.WriteAllText(SettingsFile, "{ \"playerScore\": 5000 }\n");
        // B opened first and still holds 5000.
        var storeB = new JsonFileSettingsStore(new RecordingLog(), folder.Path);
        var storeA = new JsonFileSettingsStore(new RecordingLog(), folder.Path);
        storeA.SetInt(choi.SCORE, 4000);
        storeA.FlushWritten();

        storeB.SetInt(choi.SCORE, 4800);
        storeB.FlushWritten();

        Assert.Equal(4800, Stored(SettingsFile));
        Assert.Equal(4000, Stored(Assert.Single(Kept())));
    }

    [Fact]
    public void A_file_changed_while_the_game_runs_is_kept_and_the_player_reads_where_on_the_table()
    {
        var log = new RecordingLog();
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], new JsonFileSettingsStore(log, folder.Path));
        host.LoadScene("ChoiNgay");
        host.Step(1.0 / 60);
        host.Settings.WaitWritten();
        Assert.Equal(5000, Stored(SettingsFile));

        RewriteInAnotherProcess("{ \"playerScore\": 123456 }\n");
        Assert.True(host.Press("btnTien10k") && host.Press("btnBau"));
        host.Step(1.0 / 60);
        host.Settings.WaitWritten();
        host.Step(1.0 / 60);

        var kept = Assert.Single(Kept());
        Assert.Equal(123456, Stored(kept));
        Assert.Equal(4990, Stored(SettingsFile));
        var note = host.Find<BauCua.Platform.ITextLabel>("txtKeptFile");
        Assert.True(host.Find<BauCua.Platform.ISceneObject>("keptFileCard").Visible);
        Assert.Contains(kept, note.Text, StringComparison.Ordinal);

        // The note is reworded in the language chosen while it shows.
        var said = note.Text;
        host.Language = host.Language == "vi" ? "en" : "vi";
        Assert.NotEqual(said, note.Text);
        Assert.Contains(kept, note.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_same_bytes_put_back_under_a_new_time_are_no_change_and_nothing_is_kept()
    {
        File.WriteAllText(SettingsFile, "{ \"playerScore\": 5000 }\n");
        var log = new RecordingLog();
        var store = new JsonFileSettingsStore(log, folder.Path);
        var bytes = File.ReadAllBytes(SettingsFile);
        // A backup tool copies the file back: same content, new inode and time.
        File.Delete(SettingsFile);
        File.WriteAllBytes(SettingsFile, bytes);
        File.SetLastWriteTimeUtc(SettingsFile, DateTime.UtcNow.AddMinutes(5));

        store.SetInt(choi.SCORE, 4990);
        store.FlushWritten();
        store.SetInt(choi.SCORE, 4980);
        store.FlushWritten();

        Assert.Equal(4980, Stored(SettingsFile));
        Assert.Empty(log.Entries);
        Assert.Empty(Kept());
        Assert.Equal(2, store.WriteCount);
    }

    [Fact]
    public void A_file_that_appears_after_a_start_on_none_is_kept_and_one_deleted_is_written_again()
    {
        var first = new JsonFileSettingsStore(new RecordingLog(), folder.Path);
        File.WriteAllText(SettingsFile, "{ \"playerScore\": 777 }\n");
        first.SetInt(choi.SCORE, 5000);
        first.FlushWritten();
        Assert.Equal(5000, Stored(SettingsFile));
        Assert.Equal(777, Stored(Assert.Single(Kept())));

        // Nothing was there to lose: the file is written again, and nothing more is kept.
        File.Delete(SettingsFile);
        first.SetInt(choi.SCORE, 20);
        first.FlushWritten();
        Assert.Equal(20, Stored(SettingsFile));
        Assert.Single(Kept());
    }

    [Fact]
    public void A_folder_put_where_the_file_was_is_moved_aside_whole_and_the_game_saves()
    {
        var store = new JsonFileSettingsStore(new RecordingLog(), folder.Path);
        store.SetInt(choi.SCORE, 10);
        store.FlushWritten();
        File.Delete(SettingsFile);
        Directory.CreateDirectory(SettingsFile);
        File.WriteAllText(Path.Combine(SettingsFile, "inside"), "x");

        store.SetInt(choi.SCORE, 20);
        store.FlushWritten();

        Assert.Equal(20, Stored(SettingsFile));
        Assert.True(File.Exists(Path.Combine(Assert.Single(Kept()), "inside")));
    }

    [Fact]
    public void A_playing_game_killed_right_after_keeping_another_writer_s_file_leaves_both_files_whole()
    {
        using var game = new BauCua.Robustness.Tests.KillTest.ChildGame(RepoPaths.Assets, folder.Path, 21);
        Assert.True(game.WaitForReports(2, TimeSpan.FromSeconds(30)), $"the game never got going: {game.Errors}");
        while (!File.Exists(SettingsFile))
            Assert.True(game.WaitForReports(game.Balances.Count + 5, TimeSpan.FromSeconds(10)), "the game never saved");

        RewriteInAnotherProcess("{ \"playerScore\": 777777, \"fromTheOtherWriter\": 1 }\n");
        var until = DateTime.UtcNow.AddSeconds(30);
        while (Kept().Length == 0)
        {
            Assert.True(DateTime.UtcNow < until, "the game never saved after the other writer");
            Thread.Sleep(5);
        }
        game.Kill();

        // The kill may come before the game's own file replaced the other's: either is whole, and read as it is.
        var kept = Assert.Single(Kept());
        Assert.Equal(777777, Stored(kept));
        var stored = Stored(SettingsFile);
        var withStakes = stored + StakesInPlay(SettingsFile);
        Assert.True(withStakes == 777777 || game.Balances.Contains(withStakes), $"the file holds {withStakes} with the stakes in play, which no writer wrote");
        var log = new RecordingLog();
        Assert.Equal(stored, new JsonFileSettingsStore(log, folder.Path).GetInt(choi.SCORE));
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData(Late.WhileWriting)]
    [InlineData(Late.RightBeforeTheRename)]
    public void A_file_another_process_rewrites_during_the_game_s_write_is_kept(Late when)
    {
        var store = new JsonFileSettingsStore(new RecordingLog(), folder.Path);
        store.SetInt(choi.SCORE, 4800);
        store.FlushWritten();
        var writes = new RewrittenOnce(when, () => RewriteInAnotherProcess("{ \"playerScore\": 123456 }\n"));
        store = new JsonFileSettingsStore(new RecordingLog(), folder.Path, writes);

        store.SetInt(choi.SCORE, 4700);
        store.FlushWritten();

        Assert.True(writes.Rewritten);
        Assert.Equal(4700, Stored(SettingsFile));
        Assert.Equal(123456, Stored(Assert.Single(Kept())));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp-*"));
    }

    public enum Late { WhileWriting, RightBeforeTheRename }

    // The real file system, with another writer's rename let in once at the given step of the game's write.
    private sealed class RewrittenOnce(Late when, Action rewrite) : IFileWrites
    {
        public bool Rewritten { get; private set; }

        public Stream Create(string path) => SystemFileWrites.Instance.Create(path);

        public void Sync(Stream stream)
        {
            SystemFileWrites.Instance.Sync(stream);
            Once(Late.WhileWriting, "settings.json");
        }

        public void Replace(string source, string target)
        {
            Once(Late.RightBeforeTheRename, target);
            SystemFileWrites.Instance.Replace(source, target);
        }

        public bool Exchange(string source, string target)
        {
            Once(Late.RightBeforeTheRename, target);
            return SystemFileWrites.Instance.Exchange(source, target);
        }

        // Only the step that puts the game's file in place lets the other writer in.
        private void Once(Late step, string target)
        {
            if (step != when || Rewritten || Path.GetFileName(target) != "settings.json")
                return;
            Rewritten = true;
            rewrite();
        }
    }

    // Another program, not this one, writes the file: as a sync tool or an editor would, through a rename.
    private void RewriteInAnotherProcess(string content)
    {
        var start = new ProcessStartInfo("/bin/sh", ["-c", "printf '%s' \"$1\" > \"$2.new\" && mv \"$2.new\" \"$2\"", "rewrite", content, SettingsFile]);
        using var process = Process.Start(start)!;
        Assert.True(process.WaitForExit(10_000), "the other writer hung");
        Assert.Equal(0, process.ExitCode);
    }

    private static int StakesInPlay(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        return document.RootElement.TryGetProperty(StoredBalance.StakesKey, out var stakes) ? stakes.GetInt32() : 0;
    }

    private static int Stored(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        return document.RootElement.GetProperty(choi.SCORE).GetInt32();
    }
}
