using BauCua.Game;
using BauCua.Testing;
using BauCua.Engine.Headless;
using BauCua.Engine.Services;
using BauCua.Game.Table;

namespace BauCua.Robustness.Tests.BadFiles;

/// <summary>
/// A game dropped without its last flush, as a kill drops it, again and again: each launch starts from what
/// the last one stored at a frame, and its own first change is stored at its next frame.
/// </summary>
public sealed class RestartTests : IDisposable
{
    private readonly TempFolder folder = new("restart");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_launch_after_a_drop_reads_the_last_stored_balance_and_stores_its_own_first_stake()
    {
        var expected = 5000;
        for (var launch = 0; launch < 6; launch++)
        {
            var log = new RecordingLog();
            var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], new JsonFileSettingsStore(log, folder.Path));
            host.LoadScene("ChoiNgay");
            Assert.Equal(expected, choi.balance);

            // Opened at an hour that pays nothing, so the stake is the house's and no longer in play.
            Assert.True(host.Press("btnTien10k") && host.Press("btnCua") && host.Press("btnXoc"));
            host.Step(1.0 / 60);
            host.Settings.WaitWritten();
            expected -= 10;
            Assert.Empty(log.Entries);
            // Dropped here: no quit, no flush beyond the frame's.
        }
        Assert.Equal(expected, new JsonFileSettingsStore(new RecordingLog(), folder.Path).GetInt(choi.SCORE));
    }
}
