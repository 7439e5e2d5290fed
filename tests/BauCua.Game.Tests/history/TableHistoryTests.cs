using BauCua.Game.Storage;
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
        var t = new TableFixture(now: TableFixture.PayingTime, storedBalance: 5000);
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
        var t = new TableFixture(now: nonSettlingAfternoon, storedBalance: 5000);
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

    // The line on the table speaks of this table only: a table opened again, or the empty balance's new table,
    // starts it blank while the history keeps the round.
    [Theory]
    [InlineData("the table opened again")]
    [InlineData("the empty balance's new table")]
    public void The_net_line_starts_blank_at_a_new_table_and_the_history_keeps_the_round(string how)
    {
        var t = new TableFixture(now: nonSettlingAfternoon, storedBalance: 500);
        t.Press("btnTien500k");
        t.Press("btnBau");
        t.Press("btnXoc");
        t.Step(0.6);
        Assert.Equal("Lỗ -500K", t.Label("txtLastRound").Text);

        if (how == "the table opened again")
            t.Reload();
        else
            Assert.True(t.Press("btnNewTable"), how);
        t.Frames(1);

        Assert.Equal("", t.Label("txtLastRound").Text);
        Assert.Single(t.Table.Rounds);
    }

    [Fact]
    public void A_forced_pair_opening_is_one_round_though_its_banner_starts_twice()
    {
        var t = new TableFixture(now: TableFixture.PayingTime, storedBalance: 5000);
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
    public void An_opening_with_nothing_staked_is_no_round_in_the_history_or_the_statistics()
    {
        var t = new TableFixture(now: TableFixture.PayingTime, storedBalance: 5000);
        t.Press("btnXoc");
        t.Step(0.3);
        t.Press("btnXoc");
        t.Step(0.6);

        Assert.Empty(t.Table.Rounds);
        Assert.Equal(0, StoredValues.Of(t.Store).Records.Stats.Rounds);
        Assert.Equal("", t.Label("txtLastRound").Text);
    }

    [Fact]
    public void The_history_keeps_the_last_hundred_rounds_newest_first_ten_to_a_page_with_their_times()
    {
        var t = new TableFixture(now: TableFixture.PayingTime, storedBalance: 100_000);
        string[] squares = ["btnBau", "btnCua", "btnTom", "btnCa", "btnGa", "btnNai"];
        t.Press("btnTien1k");
        for (int n = 1; n <= 105; n++)
        {
            // Round n stakes on square n mod 6, so each round can be told by its square.
            t.Press(squares[n % 6]);
            t.Press("btnXoc");
            t.Step(0.6);
        }

        Assert.Equal(RoundHistory.Capacity, t.Table.Rounds.Count);
        Assert.Equal(1, t.Table.Rounds[0].StakeOf(105 % 6));
        Assert.Equal(1, t.Table.Rounds[99].StakeOf(6 % 6));
        Assert.True(t.Press("btnHistory"));
        Assert.Equal("Ván 1–10 / 100", t.Label("txtHistoryPage").Text);
        Assert.Equal(TableFixture.PayingTime.ToString("dd/MM HH:mm", System.Globalization.CultureInfo.InvariantCulture), t.Label("historyWhen0").Text);
        Assert.False(t.Button("btnHistoryNewer").Interactable);
        for (int page = 1; page < 10; page++)
            Assert.True(t.Host.PressShortcut("PageDown"));

        Assert.Equal("Ván 91–100 / 100", t.Label("txtHistoryPage").Text);
        Assert.False(t.Button("btnHistoryOlder").Interactable);
        Assert.All(Enumerable.Range(0, 10), row => Assert.True(t.Object($"historyRow{row}").Visible));
        // The page's first row is chosen: the bets are those of the oldest page's newest round, round 15.
        Assert.Equal("1K", t.Label($"betStake{15 % 6}").Text);
        Assert.True(t.Press("historyPick9"));
        Assert.Equal("1K", t.Label($"betStake{6 % 6}").Text);
        Assert.Equal("0K", t.Label($"betStake{15 % 6}").Text);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("close button")]
    [InlineData("H")]
    public void The_open_panel_closes_by_escape_its_close_button_or_H_and_the_table_stays(string how)
    {
        var t = new TableFixture(storedBalance: 5000);
        Assert.True(t.Press("btnHistory"));
        Assert.True(t.Object("historyPanel").Visible);
        // No round yet: the focus is inside the panel, on its close button.
        Assert.Equal("btnHistoryClose", t.Host.Focused?.Name);

        switch (how)
        {
            case "Escape": t.Host.PressBack(); break;
            case "close button": Assert.True(t.Press("btnHistoryClose")); break;
            default: Assert.True(t.Host.PressShortcut("H")); break;
        }
        t.Frames(1);

        Assert.False(t.Object("historyPanel").Visible);
        Assert.Equal("ChoiNgay", t.Host.CurrentScene);
    }

    [Fact]
    public void Before_any_round_the_panel_says_so_and_the_button_opens_and_closes_it()
    {
        var t = new TableFixture(storedBalance: 5000);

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
