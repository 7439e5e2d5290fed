using BauCua.Game;
using BauCua.Testing;
using System.Text.Json;
using BauCua.Engine.Headless;
using BauCua.Engine.Services;
using BauCua.Game.Table;
using BauCua.Robustness.Tests.BadFiles;

namespace BauCua.Robustness.Tests.OneGamePerFolder;

/// <summary>
/// The store's own defence, with the folder lock out of the way: it never writes over a settings file that
/// changed on disk since it last read or wrote it. Two games on one file are the case it is for.
/// </summary>
public sealed class ChangedOnDiskTests : IDisposable
{
    private readonly TempFolder folder = new("changed");

    public void Dispose() => folder.Dispose();

    private string SettingsFile => folder.File("settings.json");

    [Fact]
    public void A_game_opened_earlier_does_not_write_its_stale_balance_over_a_round_another_game_stored()
    {
        File.WriteAllText(SettingsFile, "{ \"playerScore\": 5000 }\n");
        var logB = new RecordingLog();
        // B opened first and still holds 5000.
        var storeB = new JsonFileSettingsStore(logB, folder.Path);
        var storeA = new JsonFileSettingsStore(new RecordingLog(), folder.Path);

        // A stakes 1000 and loses: the file holds 4000.
        storeA.SetInt(choi.SCORE, 4000);
        storeA.FlushWritten();
        Assert.Equal(4000, Stored());

        // B stakes 200 from its 5000.
        storeB.SetInt(choi.SCORE, 4800);
        storeB.FlushWritten();

        Assert.Equal(4000, Stored());
        var warning = Assert.Single(logB.Warnings);
        Assert.Contains(SettingsFile, warning, StringComparison.Ordinal);
        Assert.Contains("changed on disk", warning, StringComparison.Ordinal);

        // Every later write of B is held back too, and said only once.
        storeB.SetInt(choi.SCORE, 4700);
        storeB.FlushWritten();
        Assert.Equal(4000, Stored());
        Assert.Single(logB.Warnings);
        Assert.Equal(4700, storeB.GetInt(choi.SCORE));
    }

    [Fact]
    public void An_untouched_window_closed_last_does_not_write_its_start_up_copy_over_everything()
    {
        File.WriteAllText(SettingsFile, "{ \"playerScore\": 5000 }\n");
        var untouched = new JsonFileSettingsStore(new RecordingLog(), folder.Path);
        var playing = new JsonFileSettingsStore(new RecordingLog(), folder.Path);
        playing.SetInt(choi.SCORE, 3100);
        playing.FlushWritten();

        // Closing remembers the window's size, which is a change of its own.
        untouched.SetInt("windowWidth", 1400);
        untouched.SetInt("windowHeight", 800);
        untouched.FlushWritten();

        Assert.Equal(3100, Stored());
        Assert.False(Keys().Contains("windowWidth"));
    }

    [Fact]
    public void A_file_changed_by_hand_while_the_game_runs_is_kept_as_edited()
    {
        var log = new RecordingLog();
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], new JsonFileSettingsStore(log, folder.Path));
        host.LoadScene("ChoiNgay");
        host.Step(1.0 / 60);
        host.Settings.WaitWritten();
        Assert.Equal(5000, Stored());

        File.WriteAllText(SettingsFile, "{ \"playerScore\": 123456 }\n");
        Assert.True(host.Press("btnTien10k") && host.Press("btnBau"));
        host.Step(1.0 / 60);
        host.Settings.WaitWritten();

        Assert.Equal(123456, Stored());
        Assert.Contains(SettingsFile, Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void The_same_bytes_put_back_under_a_new_time_are_no_change_and_the_game_writes_on()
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

        Assert.Equal(4980, Stored());
        Assert.Empty(log.Entries);
        Assert.Equal(2, store.WriteCount);
    }

    [Fact]
    public void A_file_that_appears_after_a_start_on_none_is_not_overwritten_and_one_deleted_is_written_again()
    {
        var log = new RecordingLog();
        var first = new JsonFileSettingsStore(log, folder.Path);
        File.WriteAllText(SettingsFile, "{ \"playerScore\": 777 }\n");
        first.SetInt(choi.SCORE, 5000);
        first.FlushWritten();
        Assert.Equal(777, Stored());
        Assert.Single(log.Warnings);

        File.Delete(SettingsFile);
        var second = new JsonFileSettingsStore(new RecordingLog(), folder.Path);
        second.SetInt(choi.SCORE, 10);
        second.FlushWritten();
        File.Delete(SettingsFile);
        second.SetInt(choi.SCORE, 20);
        second.FlushWritten();
        // Nothing was there to lose: the file is written again.
        Assert.Equal(20, Stored());
    }

    private int Stored()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(SettingsFile));
        return document.RootElement.GetProperty(choi.SCORE).GetInt32();
    }

    private string[] Keys()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(SettingsFile));
        return [.. document.RootElement.EnumerateObject().Select(p => p.Name)];
    }
}
