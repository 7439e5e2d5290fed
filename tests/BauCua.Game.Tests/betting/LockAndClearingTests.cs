/*
 * Exercises the lock that refuses chips on Bau after an over-limit click, and the routines that
 * empty the table. Each test builds a new table, drives it by button presses or direct calls on
 * the choi component, then reads stakes, counters, balance and visible pictures back. The balance
 * is a static member of choi, so the shared "table" collection matters: xUnit does not run tests
 * of one collection in parallel. Counters start at 1 on a new table, which is why six clicks on
 * one square place five chips and the sixth sets the lock.
 */
using BauCua.Engine.Headless;
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;
using BauCua.Platform;

namespace BauCua.Game.Tests.Betting;

/// <summary>
/// The stake lock on Bầu as the rules lift it, and the clearings that take a turn off the table: every chip
/// of every symbol, not only of the symbols a test happens to stake on.
/// </summary>
[Collection("table")]
public sealed class LockAndClearingTests
{
    /// <summary>
    /// Two pictures per symbol, 12 in all: Bau gives hutbau and ivWinBau, so only the first kind is
    /// lower-cased.
    /// </summary>
    private static readonly string[] highlights = [.. Tables.SymbolNames.SelectMany(s => new[] { "hut" + s.ToLowerInvariant(), "ivWin" + s })];

    [Fact]
    public void An_opening_by_the_shake_open_button_lifts_the_lock_and_Bau_takes_the_next_chip()
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        t.Stake("10k", "Cua", times: 6);
        Assert.True(t.Press("btnBau"));
        Assert.Equal(0, c.betBau);

        Assert.True(t.Press("btnXoc"));
        t.Step(1);
        // Read after the opening, since a win may already have changed the balance; only the new
        // chip of 10 may separate the two readings.
        int before = choi.balance;
        Assert.True(t.Press("btnBau"));

        Assert.Equal(10, c.betBau);
        Assert.Equal(before - 10, choi.balance);
        Assert.Equal(StakeLock.Open, c.Turn.Lock);
    }

    [Fact]
    public void A_forced_pair_opening_leaves_the_lock_and_Bau_stays_refused()
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        t.Stake("10k", "Cua", times: 6);

        Assert.True(t.Press("btnbaucua"));
        t.Step(1);
        int before = choi.balance;
        Assert.True(t.Press("btnBau"));

        Assert.Equal(before, choi.balance);
        Assert.Equal(0, c.betBau);
        Assert.Equal(StakeLock.Locked, c.Turn.Lock);
    }

    [Fact]
    public void The_clearing_hides_all_36_chips_and_12_highlights_and_resets_every_stake_and_counter()
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        ShowEveryChipAndHighlight(t);
        c.SetStakes(1, 2, 3, 4, 5, 6);
        // No counter starts at 1, the value the clearing writes, so one that was skipped would
        // show up as a wrong number.
        c.SetCounters(0, 2, 3, 4, 5, 6);
        int balance = choi.balance;

        c.hideTien();

        Assert.All(AllSlots(t), slot => Assert.False(slot.Visible, "a chip slot still shows"));
        Assert.Empty(t.ShownHighlights());
        Assert.Equal([0, 0, 0, 0, 0, 0], c.StakesBySymbol());
        Assert.Equal([1, 1, 1, 1, 1, 1], c.CountersBySymbol());
        Assert.Equal(balance, choi.balance);
    }

    [Fact]
    public void The_highlight_clearing_hides_the_12_highlights_and_leaves_every_chip()
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        ShowEveryChipAndHighlight(t);

        c.hideTien2();

        Assert.All(AllSlots(t), slot => Assert.True(slot.Visible, "a chip slot was hidden"));
        Assert.Empty(t.ShownHighlights());
    }

    [Fact]
    public void A_shake_after_an_opening_takes_every_symbols_chips_off_the_table()
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        foreach (string symbol in Tables.SymbolNames)
            t.Stake("20k", symbol, times: 2);
        // Without chips on show first, the empty squares after the second press would prove
        // nothing.
        Assert.All(Tables.SymbolNames, s => Assert.NotEmpty(t.ShownSlots(s)));
        Assert.True(t.Press("btnXoc"));
        t.Step(1);

        // The same button acts by state: the first press opened the bowl, this one begins the next
        // turn and clears without any new stake.
        Assert.True(t.Press("btnXoc"));

        Assert.All(Tables.SymbolNames, s => Assert.Empty(t.ShownSlots(s)));
        Assert.Empty(t.ShownHighlights());
        Assert.Equal([0, 0, 0, 0, 0, 0], c.StakesBySymbol());
        Assert.True(c.readyToOpen);
    }

    private static void ShowEveryChipAndHighlight(TableFixture t)
    {
        foreach (IPicture slot in AllSlots(t))
            slot.Visible = true;
        foreach (string name in highlights)
            t.Picture(name).Visible = true;
    }

    private static IEnumerable<IPicture> AllSlots(TableFixture t) =>
        Tables.SymbolNames.SelectMany(s => Enumerable.Range(0, 6).Select(i => t.Picture($"ivTien{s}{i}")));
}
