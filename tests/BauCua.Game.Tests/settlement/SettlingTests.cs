/*
 * Stakes are placed, dice opened and half-second banner waits stepped through by hand, to check
 * what a turn credits and what the banner then says. Tables.New builds a table on a scripted
 * clock; t.Settling, t.NonSettling and t.ForcedPair open the bowl with chosen dice, and t.Step
 * lets time pass. The balance moves at the opening itself, while the banner and its sound come
 * later, so most tests assert once before and once after the wait. The balance is the static
 * choi.balance, so a test has to create its table before it reads or sets it.
 */
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;
using BauCua.Game.Tests.Betting;

namespace BauCua.Game.Tests.Settlement;

/// <summary>
/// choi.balance is static, and xUnit does not run classes of one collection in parallel, so sharing
/// "table" keeps these classes from overwriting each other's balance.
/// </summary>
[Collection("table")]
public sealed class SettlingTests
{
    /// <summary>
    /// Second row: 100 + 12 + 20 + 8 = 140. The empty rows show that a turn returning nothing still
    /// rewrites the label.
    /// </summary>
    [Theory]
    [InlineData(100, "Bau 30", 130)]
    [InlineData(100, "Cua 12, Tom 20, Nai 8", 140)]
    [InlineData(100, "", 100)]
    [InlineData(0, "", 0)]
    public void Settling_adds_the_six_returns_to_the_balance_and_rewrites_the_label(int before, string returns, int after)
    {
        TableFixture t = Tables.New();
        choi c = t.Table;
        int[] r = PayoutTests.Amounts(returns);
        c.SetReturns(r);
        c.SetStake(choi.Ca, 10);
        choi.balance = before;
        // Emptied first, so the label check below can pass only if SettleTurn wrote the text
        // itself.
        t.Label("txtScore").Text = "";

        c.SettleTurn();

        Assert.Equal(after, choi.balance);
        Assert.Equal($"{after}K", t.Label("txtScore").Text);
        // Settling leaves the stakes alone; clearing them is a separate step of the turn.
        Assert.Equal(10, c.betCa);
    }

    // stakes; dice of a settling opening; balance change; banner text (null: hidden).
    [Theory]
    [InlineData("Bau 10, Cua 10", "Bau Tom Ca", 20, "Thắng: 20")]
    [InlineData("Ga 10, Nai 10", "Ga Ga Nai", 60, "Thắng: 60")]
    [InlineData("Bau 10", "Tom Ca Ga", 0, "Thua: -10")]
    [InlineData("", "Tom Ca Ga", 0, null)]
    public void Half_a_second_after_a_settling_opening_the_banner_shows_the_credited_total_or_the_stake(
        string stakes, string dice, int credited, string? banner)
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        PlaceStakes(t, stakes);
        // Stakes leave the balance when they are placed, so the drop from 5000 is the amount
        // staked.
        int staked = 5000 - choi.balance;
        int[] d = [.. dice.Split(' ').Select(Tables.Symbol)];

        t.Settling(d[0], d[1], d[2]);
        // The credit is there before any time has passed. First row: 5000 - 20 + 20 = 5000, yet
        // the banner later says 20, because it shows the total credited and not the net gain.
        Assert.Equal(5000 - staked + credited, choi.balance);
        t.Step(0.45);
        Assert.False(t.Object("bangwin").Visible);
        Assert.Equal(0, t.Audio.PlayCount("nhain"));

        // 0.45 s and then 0.1 s fall on either side of the half-second wait.
        t.Step(0.1);
        Assert.Equal(banner is not null, t.Object("bangwin").Visible);
        // With nothing staked the label is still rewritten and the sound still plays; only the
        // panel stays hidden.
        Assert.Equal(banner ?? "Thua: -0", t.Label("txtScoreAnthua").Text);
        Assert.Equal(1, t.Audio.PlayCount("nhain"));
    }

    [Fact]
    public void After_a_non_settling_opening_the_banner_reports_the_loss_not_an_older_turn_s_returns()
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        t.Stake("10k", "Cua");
        // Three dice on Cua credit 40 for the stake of 10, which leaves an older return for the
        // next turn to ignore.
        t.Settling(choi.Cua, choi.Cua, choi.Cua);
        t.Step(0.6);
        Assert.Equal("Thắng: 40", t.Label("txtScoreAnthua").Text);
        int balance = choi.balance;

        // winCua still holds 40 from the last turn, and the Nai call sets winBau from the Nai stake.
        t.Stake("10k", "Bau");
        t.Stake("20k", "Nai");
        t.NonSettling(choi.Nai, choi.Ca, choi.Ga);
        // Guards the setup: without a non-zero return here, the loss text below would prove
        // nothing.
        Assert.True(c.Returns.Total() > 0);
        t.Step(0.6);

        // 10 on Bau and 20 on Nai are gone and nothing is credited, so the banner must agree with
        // the balance and not with the returns.
        Assert.Equal(balance - 30, choi.balance);
        Assert.Equal("Thua: -30", t.Label("txtScoreAnthua").Text);
        Assert.True(t.Object("bangwin").Visible);
    }

    [Fact]
    public void A_non_settling_opening_with_nothing_staked_hides_the_banner()
    {
        TableFixture t = Tables.New(5000);
        // Plants a return of 40 with no stake behind it. Visibility must follow what was staked,
        // or this left-over would bring the banner up.
        t.Table.SetReturns(0, 40);
        t.NonSettling(choi.Cua, choi.Tom, choi.Ga);
        t.Step(0.6);

        Assert.False(t.Object("bangwin").Visible);
        Assert.Equal("Thua: -0", t.Label("txtScoreAnthua").Text);
        Assert.Equal(1, t.Audio.PlayCount("nhain"));
    }

    /// <summary>
    /// The banner reports figures fixed at the opening. The 500 staked 0.2 s into the wait does
    /// reach the table, as betGa shows, but the text stays at the 50 lost; reading the stakes when
    /// the wait ends would bring in the new chip.
    /// </summary>
    [Fact]
    public void A_stake_placed_while_the_banner_waits_does_not_change_what_it_reports()
    {
        TableFixture t = Tables.New(5000);
        t.Stake("50k", "Tom");
        t.Settling(choi.Bau, choi.Cua, choi.Ga);
        t.Step(0.2);
        t.Stake("500k", "Ga");
        t.Step(0.4);

        Assert.Equal("Thua: -50", t.Label("txtScoreAnthua").Text);
        Assert.Equal(500, t.Table.betGa);
    }

    /// <summary>
    /// The same rule for visibility: the opening had no stake, so the 10 placed during the wait
    /// must not turn it into a loss worth showing.
    /// </summary>
    [Fact]
    public void A_stake_on_a_table_with_nothing_staked_does_not_unhide_the_banner_of_an_empty_opening()
    {
        TableFixture t = Tables.New(5000);
        t.Settling(choi.Bau, choi.Cua, choi.Ga);
        t.Step(0.2);
        t.Stake("10k", "Bau");
        t.Step(0.4);

        Assert.False(t.Object("bangwin").Visible);
    }

    /// <summary>
    /// A forced pair starts two banner runs, hence two plays of the sound. The second run must
    /// repeat the first one's result: 10 on Tom with two Tom dice gives 30 both times.
    /// </summary>
    [Theory]
    [InlineData("Tom 10", "Thắng: 30")]
    [InlineData("Ga 10", "Thua: -10")]
    public void A_forced_pair_opening_starts_the_banner_twice_and_both_runs_report_the_same_opening(string stakes, string banner)
    {
        TableFixture t = Tables.New(5000);
        PlaceStakes(t, stakes);

        t.ForcedPair(choi.Bau, choi.Tom, choi.Tom);
        t.Step(0.6);

        Assert.Equal(banner, t.Label("txtScoreAnthua").Text);
        Assert.True(t.Object("bangwin").Visible);
        Assert.Equal(2, t.Audio.PlayCount("nhain"));
    }

    /// <summary>
    /// Each opening keeps its own figures and its own wait. The first opens at 0 s and reports at
    /// 0.5 s, the second opens at 0.2 s and reports at 0.7 s. The checks at 0.55 s and 0.75 s fall
    /// after each, and the sound count goes 2, then 4, because each forced pair runs the banner
    /// twice.
    /// </summary>
    [Fact]
    public void Two_openings_closer_than_the_banner_s_wait_each_get_their_own_banner()
    {
        TableFixture t = Tables.New(5000);
        t.Stake("10k", "Tom");
        t.ForcedPair(choi.Bau, choi.Tom, choi.Tom);
        t.Step(0.2);
        t.Stake("10k", "Ga");
        t.ForcedPair(choi.Bau, choi.Tom, choi.Tom);

        t.Step(0.35);
        Assert.Equal("Thắng: 30", t.Label("txtScoreAnthua").Text);
        Assert.Equal(2, t.Audio.PlayCount("nhain"));
        t.Step(0.2);
        Assert.Equal("Thua: -10", t.Label("txtScoreAnthua").Text);
        Assert.Equal(4, t.Audio.PlayCount("nhain"));
    }

    [Fact]
    public void The_banner_stays_until_it_is_closed()
    {
        TableFixture t = Tables.New(5000);
        t.Stake("10k", "Ca");
        t.Settling(choi.Bau, choi.Cua, choi.Ga);
        // Far longer than the banner's wait, to show that no timer hides it.
        t.Step(3);
        Assert.True(t.Object("bangwin").Visible);

        Assert.True(t.Press("btnTatBang"));
        Assert.False(t.Object("bangwin").Visible);
        // Closing hides the panel only; the text remains until the next opening writes it.
        Assert.Equal("Thua: -10", t.Label("txtScoreAnthua").Text);
    }

    /// <summary>
    /// Places stakes from a text such as "Bau 10, Cua 10" through t.Stake, so the balance is
    /// debited as in play. PayoutTests.Amounts gives one amount per symbol in the order of
    /// Tables.SymbolNames, and zero amounts are skipped. Each amount becomes a chip name such as
    /// "10k", so it has to be one that t.Stake knows.
    /// </summary>
    private static void PlaceStakes(TableFixture t, string stakes)
    {
        int[] amounts = PayoutTests.Amounts(stakes);
        for (int s = 0; s < 6; s++)
            if (amounts[s] > 0)
                t.Stake(amounts[s] + "k", Tables.SymbolNames[s]);
    }
}
