using BauCua.Game.History;
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.History;

/// <summary>The table records every opening once, after its generator, and shows it in the history panel.</summary>
[Collection("table")]
public class TableHistoryTests
{
    // The calendar runs the settling generator on the evening of 1 January, a non-settling one on 2 January at 15:00.
    private static readonly DateTime nonSettlingAfternoon = new(2026, 1, 2, 15, 0, 0);

    [Fact]
    public void A_settling_opening_records_dice_stakes_and_what_each_symbol_was_credited()
    {
        using var t = new TableFixture(now: TableFixture.PayingTime, storedBalance: 5000);
        t.Press("btnTien500k");
        t.Press("btnTom");
        t.Press("btnTien100k");
        t.Press("btnNai");
        t.Draws(5, 2, 3);
        t.Press("btnXoc");

        RoundRecord round = Assert.Single(t.Table.Rounds);
        Assert.Equal([0, 2, 3], round.Faces);
        Assert.Equal([0, 0, 500, 0, 0, 100], round.Stakes);
        Assert.Equal([0, 0, 1000, 0, 0, 0], round.Credited);
        Assert.Equal(1, round.Matches(choi.Tom));
        Assert.Equal(400, round.Net);

        // The panel's rows catch up with the rounds when it opens.
        Assert.True(t.Press("btnHistory"));
        Assert.True(t.Object("historyRow0").Visible);
        Assert.False(t.Object("historyRow1").Visible);
        Assert.Equal("dice_small_bau dice_small_tom dice_small_ca",
            string.Join(' ', Enumerable.Range(0, 3).Select(d => t.Picture($"historyDie0_{d}").Sprite?.Name)));
        Assert.Equal(("600K", "1000K", "+400K"), (t.Label("historyStake0").Text, t.Label("historyCredited0").Text, t.Label("historyNet0").Text));
        Assert.Equal(("500K", "1", "1000K", "+500K"),
            (t.Label("betStake2").Text, t.Label("betMatches2").Text, t.Label("betReturn2").Text, t.Label("betNet2").Text));
        Assert.Equal(("100K", "0", "0K", "-100K"),
            (t.Label("betStake5").Text, t.Label("betMatches5").Text, t.Label("betReturn5").Text, t.Label("betNet5").Text));
        Assert.Equal("Lời +400K", t.Label("txtRoundSummary").Text);
        Assert.Equal("Lời +400K", t.Label("txtLastRound").Text);
    }

    [Fact]
    public void A_non_settling_opening_records_its_stakes_as_lost_whatever_the_dice_show()
    {
        using var t = new TableFixture(now: nonSettlingAfternoon, storedBalance: 5000);
        t.Press("btnTien500k");
        t.Press("btnBau");
        t.Draws(0, 0, 0);
        t.Press("btnXoc");

        RoundRecord round = Assert.Single(t.Table.Rounds);
        Assert.Equal(t.Table.faces, round.Faces);
        Assert.Equal(0, round.CreditedTotal);
        Assert.Equal(-500, round.Net);
        Assert.Equal("Lỗ -500K", t.Label("txtLastRound").Text);
        // The banner and the balance are the rules' own and stay as they were.
        t.Step(0.5);
        Assert.Equal("Thua: -500", t.Label("txtScoreAnthua").Text);
        Assert.Equal(4500, choi.balance);
    }

    [Fact]
    public void A_forced_pair_opening_is_one_round_though_its_banner_starts_twice()
    {
        using var t = new TableFixture(now: TableFixture.PayingTime, storedBalance: 5000);
        t.Press("btnTien10k");
        t.Press("btnCua");
        t.Draws(1, 1, 4);
        Assert.True(t.Press("btnbaucua"));

        RoundRecord round = Assert.Single(t.Table.Rounds);
        // The first family run forces die 1 to the gourd; Cua on three different dice returns 2 × 10.
        Assert.Equal([0, 1, 4], round.Faces);
        Assert.Equal([0, 20, 0, 0, 0, 0], round.Credited);
        Assert.Equal("Lời +10K", t.Label("txtLastRound").Text);
    }

    [Fact]
    public void An_opening_with_nothing_staked_is_a_level_round()
    {
        using var t = new TableFixture(now: TableFixture.PayingTime, storedBalance: 5000);
        t.Press("btnXoc");
        t.Step(0.3);
        t.Press("btnXoc");

        RoundRecord round = Assert.Single(t.Table.Rounds);
        Assert.Equal(0, round.StakeTotal);
        Assert.Equal("Hòa 0K", t.Label("txtLastRound").Text);
    }

    [Fact]
    public void The_history_keeps_the_last_ten_rounds_newest_first()
    {
        using var t = new TableFixture(now: TableFixture.PayingTime, storedBalance: 100_000);
        t.Press("btnTien1k");
        for (int n = 1; n <= 12; n++)
        {
            // Round n puts n chips on the table, four at most on a square.
            for (int i = 0; i < n; i++)
                t.Press(i < 4 ? "btnCua" : i < 8 ? "btnGa" : "btnNai");
            t.Press("btnXoc");
            t.Step(0.6);
        }

        Assert.Equal(RoundHistory.Capacity, t.Table.Rounds.Count);
        Assert.Equal(Enumerable.Range(3, 10).Reverse().Select(n => (long)n), t.Table.Rounds.Select(r => r.StakeTotal));
        Assert.True(t.Press("btnHistory"));
        Assert.Equal("12K", t.Label("historyStake0").Text);
        Assert.Equal("3K", t.Label("historyStake9").Text);
        Assert.All(Enumerable.Range(0, 10), row => Assert.True(t.Object($"historyRow{row}").Visible));
    }

    [Fact]
    public void Before_any_round_the_panel_says_so_and_the_button_opens_and_closes_it()
    {
        using var t = new TableFixture(storedBalance: 5000);

        Assert.Empty(t.Table.Rounds);
        Assert.Equal("Chưa có ván nào", t.Label("txtRoundSummary").Text);
        Assert.Equal("", t.Label("txtLastRound").Text);
        Assert.False(t.Object("historyRow0").Visible);
        Assert.False(t.Object("historyPanel").Visible);
        Assert.True(t.Press("btnHistory"));
        Assert.True(t.Object("historyPanel").Visible);
        // A click anywhere on the open panel closes it instead of reaching a square underneath.
        Assert.True(t.Host.PressAt(300, 300));
        Assert.False(t.Object("historyPanel").Visible);
        Assert.Equal(0, t.Table.betBau);
    }
}
