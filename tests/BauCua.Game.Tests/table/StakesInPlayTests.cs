/*
 * Checks that money staked on an unopened bowl returns to the balance exactly once, whether the
 * player leaves, quits or the game dies. The store holds two amounts, the balance and the stakes
 * in play, and their sum is what the player owns until the bowl opens. Most tests stake through
 * the fixture, run a frame so both amounts are flushed, then go out through Leave, which also
 * checks whether the table asked first. The tests for a killed game build a HeadlessHost on a
 * prepared store instead, as a new start would find it.
 */
using BauCua.Engine.Headless;
using BauCua.Game.Storage;
using BauCua.Game.Table;
using BauCua.Game.Tests.Betting;
using BauCua.Game.Tests.Support;
using BauCua.Platform;

namespace BauCua.Game.Tests.Table;

/// <summary>Stakes on a turn whose bowl has not been opened are the player's, however the table is left.</summary>
[Collection("table")]
public sealed class StakesInPlayTests
{
    // Escape, the exit button and Ctrl+Q (or the window's close button) ask first; a close that cannot ask, a
    // termination signal, leaves at once.
    public static TheoryData<string> WaysOut() => ["back key", "exit button", "Ctrl+Q", "signal"];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Leaving_the_table_gives_back_the_stakes_in_play_before_the_balance_is_stored(string wayOut)
    {
        // One 500 chip and two of 20 put 540 in play, so 5000 splits into 4460 and 540. Both are
        // flushed before leaving, and afterwards the store must hold 5000 and 0; a stakes amount
        // left behind would be paid again at the next start.
        TableFixture t = Tables.New(5000);
        t.Stake("500k", "Cua");
        t.Stake("20k", "Nai", times: 2);
        t.Frames(1);
        Assert.Equal(4460, t.Store.Flushed[choi.SCORE]);
        Assert.Equal(540, t.Store.Flushed[StoredBalance.StakesKey]);

        Leave(t, wayOut, asks: true);

        Assert.Equal(5000, choi.balance);
        Assert.Equal(5000, t.Store.Flushed[choi.SCORE]);
        Assert.Equal(0, t.Store.Flushed[StoredBalance.StakesKey]);
        // Never opened, so never a round.
        Assert.Empty(StoredValues.Of(t.Store).Records.Rounds);
    }

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void What_an_opening_settled_or_a_cancel_refunded_is_not_given_back_again(string wayOut)
    {
        // The first stake is settled by the opening and the second is refunded by btnHuy, so
        // nothing is in play on leaving and no question is expected: 5000 - 500 - 100 + 100 =
        // 4500.
        TableFixture t = Tables.New(5000, new DateTime(2026, 1, 1, 12, 0, 0));
        t.Stake("500k", "Cua");
        t.Press("btnXoc");
        t.Step(0.6);
        t.Stake("100k", "Ga");
        t.Press("btnHuy");
        t.Frames(1);

        Leave(t, wayOut, asks: false);

        // The opening at noon credits nothing: the 500 is the house's; the 100 came back once, with the cancel.
        Assert.Equal(4500, choi.balance);
        Assert.Equal(4500, t.Store.Flushed[choi.SCORE]);
    }

    [Fact]
    public void A_table_killed_with_stakes_down_gives_them_back_once_at_the_next_start_and_says_so()
    {
        // The store is as a dead game leaves it: 4300 plus 700 still in play makes 5000. Loading
        // the scene adds them up in memory, and the next frame flushes the sum together with the
        // zeroed stakes.
        var store = new MemorySettingsStore([new(choi.SCORE, 4300), new(StoredBalance.StakesKey, 700)]);
        var host = new HeadlessHost(Testing.RepoPaths.Assets, [GameComponents.Assembly], store);
        host.LoadScene("ChoiNgay");

        Assert.Equal(5000, choi.balance);
        var notice = host.Find<ITextLabel>("txtNotice");
        Assert.True(notice.Visible);
        Assert.Contains("700K", notice.Text);
        host.Step(1.0 / 60);
        Assert.Equal(5000, store.Flushed[choi.SCORE]);
        Assert.Equal(0, store.Flushed[StoredBalance.StakesKey]);

        host.RunFor(choi.NoticeSeconds);
        Assert.False(notice.Visible);

        // A second start finds nothing more to give back.
        host.LoadScene("ChoiNgay");
        Assert.Equal(5000, choi.balance);
        Assert.False(host.Find<ITextLabel>("txtNotice").Visible);
    }

    /// <summary>
    /// The order of the two rules shows in the sum: 0 + 5000 in play is 5000, whereas filling the
    /// empty balance first would give 5000 + 5000 = 10000.
    /// </summary>
    [Fact]
    public void Stakes_in_play_count_before_the_empty_balance_rule()
    {
        // Everything was staked and the game died: the 5000 in play comes back, not a fresh 5000 on top.
        var store = new MemorySettingsStore([new(choi.SCORE, 0), new(StoredBalance.StakesKey, 5000)]);
        var host = new HeadlessHost(Testing.RepoPaths.Assets, [GameComponents.Assembly], store);
        host.LoadScene("ChoiNgay");

        Assert.Equal(5000, choi.balance);
    }

    /// <summary>
    /// While the question is open, a second back press answers it like the Stay button: the scene,
    /// the lowered balance of 4500 and the 500 in play are left alone.
    /// </summary>
    [Theory]
    [InlineData("Stay button")]
    [InlineData("Escape")]
    public void Staying_when_asked_keeps_the_table_and_its_stakes_as_they_were(string how)
    {
        TableFixture t = Tables.New(5000);
        t.Stake("500k", "Cua");
        t.Host.PressBack();
        t.Frames(1);
        Assert.True(t.Object("leaveAsk").Visible);
        Assert.Contains("500K", t.Label("txtLeaveAsk").Text);

        if (how == "Escape")
            t.Host.PressBack();
        else
            Assert.True(t.Press("btnLeaveStay"));
        t.Frames(1);

        Assert.False(t.Object("leaveAsk").Visible);
        Assert.Equal("ChoiNgay", t.Host.CurrentScene);
        Assert.Equal(4500, choi.balance);
        Assert.Equal(500, t.Table.StakesInPlay());
    }

    [Fact]
    public void Ctrl_Q_asked_a_second_time_quits_and_still_gives_the_stakes_back()
    {
        TableFixture t = Tables.New(5000);
        t.Stake("500k", "Cua");

        // AskQuit returns false while it only puts the question up. Asked again with the question
        // open, it returns true and quits without btnLeaveYes, and the refund is still flushed.
        Assert.False(t.Host.AskQuit());
        Assert.True(t.Object("leaveAsk").Visible);
        Assert.True(t.Host.AskQuit());

        Assert.True(t.Host.QuitRequested);
        Assert.Equal(5000, t.Store.Flushed[choi.SCORE]);
    }

    /// <summary>
    /// The amount has to outlive the scene, and in the second half the process too: the new host
    /// gets only what the first one flushed. Loading the menu again shows an empty text, so the
    /// message is used up by its first showing.
    /// </summary>
    [Fact]
    public void The_menu_says_once_how_much_came_back_and_so_does_the_next_launch_after_a_quit()
    {
        TableFixture t = Tables.New(5000);
        t.Stake("500k", "Cua");
        t.Stake("20k", "Nai", times: 2);
        Leave(t, "back key", asks: true);
        Assert.Contains("540K", t.Label("txtMenuNotice").Text);
        t.Host.LoadScene("Menu");
        Assert.Equal("", t.Label("txtMenuNotice").Text);

        t.Host.LoadScene("ChoiNgay");
        t.Stake("100k", "Ga");
        Leave(t, "Ctrl+Q", asks: true);
        var next = new HeadlessHost(Testing.RepoPaths.Assets, [GameComponents.Assembly], new MemorySettingsStore(t.Store.Flushed));
        next.LoadScene("Menu");

        Assert.Contains("100K", next.Find<ITextLabel>("txtMenuNotice").Text);
    }

    /// <summary>
    /// Leaves by the named way and checks that the way out was really taken. The asks argument must
    /// match the table: true with stakes in play, false with none. The signal case ignores it,
    /// since Quit puts no question.
    /// </summary>
    private static void Leave(TableFixture t, string wayOut, bool asks)
    {
        switch (wayOut)
        {
            case "back key":
                t.Host.PressBack();
                // The first frame lets the table handle the back key, and the one after Confirm
                // lets the change to the menu take place.
                t.Frames(1);
                Confirm(t, asks);
                t.Frames(1);
                Assert.Equal("Menu", t.Host.CurrentScene);
                break;
            case "exit button":
                Assert.True(t.Press("btnThoat"));
                Confirm(t, asks);
                Assert.True(t.Host.QuitRequested);
                break;
            case "Ctrl+Q":
                // AskQuit answers true when it may quit at once, so its result is the opposite of
                // asks.
                Assert.Equal(!asks, t.Host.AskQuit());
                Confirm(t, asks);
                Assert.True(t.Host.QuitRequested);
                break;
            default:
                t.Host.Quit();
                break;
        }
    }

    // With stakes in play the table asks once; with none it never does.
    private static void Confirm(TableFixture t, bool asks)
    {
        // With no question expected, the way out must already have worked by now, either by a quit
        // request or by arriving at the menu.
        if (!asks)
        {
            Assert.True(t.Host.QuitRequested || t.Host.CurrentScene == "Menu");
            return;
        }
        Assert.True(t.Object("leaveAsk").Visible);
        Assert.True(t.Press("btnLeaveYes"));
    }
}
