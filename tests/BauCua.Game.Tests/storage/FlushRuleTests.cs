/*
 * Counts the store's flushes while a session is played through the table, menu, statistics and
 * settings, and compares the live balance with what the last flush put on disk. store.Flushed
 * holds the values as of that flush, so it can lag behind choi.balance until a frame ends. The
 * order of button press, frame and assertion is therefore the point of each test.
 */
using BauCua.Game.Scores;
using BauCua.Game.Storage;
using BauCua.Game.Table;
using BauCua.Game.Tests.Betting;
using BauCua.Game.Tests.Support;
using BauCua.Platform;

namespace BauCua.Game.Tests.Storage;

/// <summary>
/// Only the host flushes the store, once at the end of each frame and at quit; a balance changed during a frame
/// or by a button press is on disk after the next frame all the same.
/// </summary>
[Collection("table")]
public class FlushRuleTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the session record is reset before every one
    /// and nothing carries over.
    /// </summary>
    public FlushRuleTests() => SessionRecord.Reset();

    [Fact]
    public void A_turn_the_scores_and_the_settings_flush_only_at_frame_ends_and_at_quit()
    {
        var t = new TableFixture(now: TableFixture.PayingTime, storedBalance: 5000);
        var store = t.Store;
        var host = t.Host;
        int quits = 0;
        // Presses a button and checks that the press itself did not flush, whatever it changed.
        void Press(string button)
        {
            int before = store.FlushCount;
            Assert.True(host.Press(button), button);
            Assert.Equal(before, store.FlushCount);
        }
        // Expects one flush per frame. It compares with the host's own frame counter and not with
        // count, so the check holds for the frames that really ran.
        void Frames(int count)
        {
            long frameBefore = host.FrameCount;
            int before = store.FlushCount;
            t.Frames(count);
            Assert.Equal(before + (host.FrameCount - frameBefore), store.FlushCount);
        }

        Press("btnTien10k");
        Press("btnCua");
        Press("btnCua");
        Frames(1);
        t.Draws(1, 1, 4);
        Press("btnXoc");
        // Enough frames for the opening to finish and its round to be recorded.
        Frames(40);
        Assert.Single(t.Table.Rounds);
        host.PressKey(IFrameInput.BackKey);
        Frames(2);
        Assert.Equal("Menu", host.CurrentScene);
        Press("btnTop");
        // After both presses the stored round count is 0 while the history still holds its one
        // round, as the last checks show.
        Press("btnResetStats");
        Press("btnResetStats");
        Frames(2);
        Press("btnBack");
        Press("btnSettings");
        foreach (var button in new[] { "btnVolumeUp", "btnEffects", "btnMotion", "btnFullscreen", "btnVolumeDown" })
            Press(button);
        Frames(3);
        host.Quit();
        quits++;

        // One flush per frame plus one for quitting. The total also catches a flush made outside
        // the two helpers, for example while a scene loads.
        Assert.Equal(host.FrameCount + quits, store.FlushCount);
        Assert.Equal(1, store.Flushed[StoredSettings.FullscreenKey]);
        Assert.Equal(0, store.Flushed["statsRounds"]);
        Assert.Equal(1, store.Flushed["historyCount"]);
    }

    [Fact]
    public void A_stake_pressed_between_frames_is_on_disk_after_the_next_frame()
    {
        var t = Tables.New(5000);
        t.Frames(1);

        t.Stake("100k", "Ga");
        Assert.Equal(4900, choi.balance);
        // The stake has already left the live balance, but no frame has ended since, so the disk
        // still has 5000.
        Assert.Equal(5000, t.Store.Flushed[choi.SCORE]);

        t.Frames(1);
        Assert.Equal(4900, t.Store.Flushed[choi.SCORE]);
    }

    [Fact]
    public void A_change_made_during_a_frame_is_on_disk_after_the_next_frame()
    {
        var t = Tables.New(5000);
        t.Start(CreditLater(250));
        t.Frames(1);

        // The frame's sequence step ran after the table had stored the balance, so this frame's flush has the old one.
        for (int i = 0; i < 60 && choi.balance == 5000; i++)
            t.Frames(1);
        Assert.Equal(5250, choi.balance);
        Assert.Equal(5000, t.Store.Flushed[choi.SCORE]);

        t.Frames(1);
        Assert.Equal(5250, t.Store.Flushed[choi.SCORE]);
    }

    /// <summary>
    /// Adds to the balance from a sequence 0.2 s after it starts, so the change falls inside a
    /// frame and not between two.
    /// </summary>
    private static IEnumerator<Wait> CreditLater(int amount)
    {
        yield return Wait.Seconds(0.2);
        choi.balance += amount;
    }

    [Fact]
    public void Quitting_stores_the_balance_and_the_host_flushes_it_at_once()
    {
        var t = Tables.New(5000);
        t.Frames(1);
        // Set directly and with no frame afterwards, so only the quit button's own path can bring
        // 1234 to the store and flush it.
        choi.balance = 1234;

        Assert.True(t.Press("btnThoat"));

        Assert.True(t.Host.QuitRequested);
        Assert.Equal(1234, t.Store.Flushed[choi.SCORE]);
    }
}
