/*
 * Presses the table's real buttons to follow stakes from debit to credit, refund or loss. A test
 * queues its dice with t.Draws before pressing an opening button, because the opening takes them
 * from that script, then steps time until the delayed banner or clearing has happened. The cancel
 * and shake tests rest on the turn's phase, which decides whether stakes can still be refunded.
 */
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;
using BauCua.Game.Tests.Betting;

namespace BauCua.Game.Tests.Settlement;

// Whole turns through the table's buttons. The first opening of a scene forces die 1 to Bau; each opening's
// scripted draws are the three dice, then one draw per big die picture.
[Collection("table")]
public sealed class TableTurnTests
{
    // The calendar runs the settling generator on the evening of 1 January, a non-settling one on 2 January at 15:00.
    private static readonly DateTime nonSettlingAfternoon = new(2026, 1, 2, 15, 0, 0);

    [Fact]
    public void A_forced_pair_opening_announces_its_own_result_twice()
    {
        TableFixture t = Tables.New(5000);
        t.Stake("50k", "Tom");
        // Bau is forced and the two Tom draws complete the dice, so the 50 on Tom comes back as
        // 150: 5000 - 50 + 150 = 5100.
        t.Draws(0, choi.Tom, choi.Tom, 0, 0, 0);
        Assert.True(t.Press("btnbaucua"));
        t.Step(0.6);

        Assert.Equal(5000 - 50 + 150, choi.balance);
        Assert.Equal("Thắng: 150", t.Label("txtScoreAnthua").Text);
        Assert.Equal(2, t.Audio.PlayCount("nhain"));
    }

    [Fact]
    public void A_turn_the_calendar_does_not_settle_is_announced_as_lost_even_when_winBau_holds_a_return()
    {
        TableFixture t = Tables.New(5000, nonSettlingAfternoon);
        choi c = t.Table;
        t.Stake("10k", "Bau");
        t.Stake("20k", "Nai");

        t.Draws(0, choi.Nai, choi.Cua, 0, 0, 0);
        Assert.True(t.Press("btnXoc"));
        // One Nai die on a stake of 20 computes a return of 40, but on this date it is not
        // credited. The balance stays at 5000 - 30 and the banner must report the 30 lost.
        Assert.Equal(40, c.winBau);
        t.Step(0.6);

        Assert.Equal(4970, choi.balance);
        Assert.Equal("Thua: -30", t.Label("txtScoreAnthua").Text);
        Assert.True(t.Object("bangwin").Visible);
    }

    [Fact]
    public void Stakes_cannot_be_taken_back_once_the_bowl_is_open_but_the_next_turn_s_can()
    {
        TableFixture t = Tables.New(5000);
        t.Stake("100k", "Ga");
        t.Draws(0, choi.Cua, choi.Tom, 0, 0, 0);
        t.Press("btnXoc");
        t.Step(0.1);
        // The press clears the opened turn a second later but gives nothing back.
        Assert.True(t.Press("btnHuy"));
        Assert.Equal(4900, choi.balance);
        // Waits out the one-second clearing, so that the next press on Ga belongs to a new turn.
        t.Step(1.1);

        // The 100k chip is still selected, so the square alone stakes another 100: 4900 to 4800.
        // This turn is not opened yet, so cancel refunds it, while the first 100 stays lost.
        t.Press("btnGa");
        t.Step(0.1);
        Assert.Equal(4800, choi.balance);
        Assert.True(t.Press("btnHuy"));
        Assert.Equal(4900, choi.balance);
    }

    [Fact]
    public void A_shake_discards_the_stakes_of_an_opened_turn_and_leaves_nothing_to_cancel()
    {
        TableFixture t = Tables.New(5000);
        t.Stake("100k", "Ga");
        t.Draws(0, choi.Cua, choi.Tom, 0, 0, 0);
        t.Press("btnXoc");
        t.Step(0.5);
        // The same button opens a closed bowl and shakes an open one; this second press is the
        // shake.
        Assert.True(t.Press("btnXoc"));
        t.Step(0.5);

        Assert.Equal(new int[6], t.Table.StakesBySymbol());
        t.Press("btnHuy");
        // With the stakes already zeroed, cancel has nothing to refund. A refund here would give
        // back the 100 lost in the opened turn.
        Assert.Equal(4900, choi.balance);
    }

    /// <summary>
    /// Cancel refunds at once but the chips stay on the table for about a second. An opening in
    /// that gap would pay on money already returned, so the phase has to block it.
    /// </summary>
    [Fact]
    public void The_bowl_cannot_be_opened_on_refunded_chips_before_they_are_cleared()
    {
        TableFixture t = Tables.New(5000);
        t.Stake("500k", "Ca");
        t.Step(0.1);
        Assert.True(t.Press("btnHuy"));

        // Three Ca dice would pay the 500 stake if any opening got through, so a leak would show
        // in the balance.
        t.Draws(choi.Ca, choi.Ca, choi.Ca, 0, 0, 0);
        foreach (string opening in new[] { "btnXoc", "btnbaucua", "btntomca", "btnganai" })
            t.Press(opening);
        Assert.Equal(5000, choi.balance);
        // Faces of -1 mean that no dice were shown.
        Assert.Equal([-1, -1, -1], t.Table.faces);
        Assert.Equal(TurnPhase.TakingStakes, t.Table.Turn.Phase);

        t.Step(1.1);
        Assert.Equal(new int[6], t.Table.StakesBySymbol());
        Assert.Equal(5000, choi.balance);
    }
}
