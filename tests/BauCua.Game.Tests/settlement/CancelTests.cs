/*
 * Tests the cancel button, whose work comes in two parts: the refund happens in the press itself,
 * and the table is cleared a second later. Between the two the button is off and a further reset
 * changes nothing. Arrange brings a table to a named moment; the tests then cancel, step short of
 * or past that second, and read the balance, chip slots, stakes and lock.
 */
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;
using BauCua.Game.Tests.Betting;

namespace BauCua.Game.Tests.Settlement;

/// <summary>
/// choi.balance is static, so the table tests share one xUnit collection, whose classes do not run
/// at the same time.
/// </summary>
[Collection("table")]
public sealed class CancelTests
{
    [Fact]
    public void Cancel_refunds_at_once_and_clears_the_table_a_second_later()
    {
        TableFixture t = Tables.New(500);
        choi c = t.Table;
        t.Stake("10k", "Bau");
        t.Stake("50k", "Tom");
        // Locked first, so that the check after the clearing shows the lock going back to Open.
        c.Turn.LockStakes();
        t.Step(0.1);
        Assert.Equal(440, choi.balance);

        Assert.True(t.Press("btnHuy"));
        Assert.Equal(500, choi.balance);
        Assert.Equal("500K", t.Label("txtScore").Text);
        // The stakes still count until the clearing although their 60 is already back in the
        // balance, so stakeTotal alone does not tell what may be refunded.
        Assert.Equal(60, c.stakeTotal);
        Assert.False(t.Label("txtNotice").Visible);
        t.Step(0.9);
        Assert.Equal([1], t.ShownSlots("Tom"));

        t.Step(0.2);
        Assert.Empty(t.ShownSlots("Bau"));
        Assert.Empty(t.ShownSlots("Tom"));
        Assert.Equal(new int[6], c.StakesBySymbol());
        Assert.Equal(new int[6], c.CountersBySymbol());
        Assert.Equal(StakeLock.Open, c.Turn.Lock);
        Assert.Equal(500, choi.balance);
        // The turn goes on.
        Assert.True(c.readyToOpen);
        Assert.Equal(TurnPhase.TakingStakes, c.Turn.Phase);
    }

    [Theory]
    [InlineData("scene start", false)]
    [InlineData("only refused clicks", false)]
    [InlineData("after an opening", false)]
    [InlineData("after a non-settling opening", false)]
    [InlineData("scene start", true)]
    [InlineData("after an opening", true)]
    public void Cancel_with_no_stake_in_play_says_so_clears_the_table_at_once_and_freezes_nothing(string moment, bool byKey)
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        Arrange(t, moment);
        // The balance is read after this step, so a change still running from the arranged moment
        // is not mistaken for an effect of the cancel.
        t.Step(1.05);
        int balance = choi.balance;
        Assert.True(t.Button("btnHuy").Interactable, moment);

        // The cancel key goes through the button's own path.
        Assert.True(byKey ? t.Host.PressShortcut("cancel") : t.Press("btnHuy"));
        Assert.Equal(balance, choi.balance);
        Assert.True(c.txtNotice.Visible, moment);
        Assert.Equal("Không có gì để lấy lại: lượt này chưa đặt cược", c.txtNotice.Text);
        Assert.All(new[] { "Bau", "Cua", "Tom", "Ca", "Ga", "Nai" }, s => Assert.Empty(t.ShownSlots(s)));
        Assert.Equal(new int[6], c.StakesBySymbol());
        Assert.Equal(StakeLock.Open, c.Turn.Lock);
        Assert.True(t.Button("btnHuy").Interactable, moment);

        // The very next stake is taken: nothing waits for a clearing.
        t.Stake("1k", "Ga");
        Assert.Single(t.ShownSlots("Ga"));
        Assert.Equal(balance - 1, choi.balance);
    }

    [Fact]
    public void Cancel_does_nothing_and_its_button_is_off_while_a_cancel_is_pending()
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        Arrange(t, "while a cancel is pending");
        t.Step(0.02);
        Assert.False(t.Button("btnHuy").Interactable);
        string before = t.Snapshot();

        // Called directly, since the switched-off button would stop a press before it got here.
        c.reset();

        Assert.Equal(before, t.Snapshot());
    }

    [Fact]
    public void The_cancel_button_is_off_only_while_a_cancel_is_pending()
    {
        TableFixture t = Tables.New(5000);
        t.Stake("5k", "Nai");
        t.Step(0.02);
        Assert.True(t.Button("btnHuy").Interactable);

        // Off in the frame of the press itself, not one frame later.
        t.Press("btnHuy");
        Assert.False(t.Button("btnHuy").Interactable);

        t.Step(1.02);
        Assert.True(t.Button("btnHuy").Interactable);
    }

    [Fact]
    public void A_second_cancel_during_the_pending_clear_refunds_nothing_more()
    {
        TableFixture t = Tables.New(5000);
        t.Stake("100k", "Cua", times: 2);
        t.Table.reset();
        t.Table.reset();
        t.Step(1.1);
        // The first call takes the balance from 4800 back to 5000, the second falls in the pending
        // second, and this one finds the table cleared. One repeated refund would give 5200.
        t.Table.reset();

        Assert.Equal(5000, choi.balance);
    }

    /// <summary>
    /// "scene start" matches no case and leaves the fresh table as it is; a misspelt moment would
    /// do the same without an error.
    /// </summary>
    private static void Arrange(TableFixture t, string moment)
    {
        switch (moment)
        {
            case "only refused clicks":
                t.Press("btnCa");
                break;
            // Ca is not on the dice, so the stake is lost and a later cancel has nothing to give
            // back.
            case "after an opening":
                t.Stake("10k", "Ca");
                t.Settling(choi.Bau, choi.Bau, choi.Tom);
                break;
            // Ca is on the dice, yet this opening credits nothing, and the stake counts as played
            // all the same.
            case "after a non-settling opening":
                t.Stake("10k", "Ca");
                t.NonSettling(choi.Ca, choi.Bau, choi.Tom);
                break;
            case "while a cancel is pending":
                t.Stake("10k", "Ca");
                t.Table.reset();
                break;
        }
    }
}
