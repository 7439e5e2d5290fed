/*
 * Pins down what a click on a symbol's square does to the balance, the stake, the square's chip
 * counter, the visible chip slots and the lock on Bau. The counter holds the slot the next chip
 * takes: it starts at 1 after the scene's own clearing and at 0 after a cancel, and a value above
 * 5 is over the limit. The tests pick one of these starts, press buttons, mainly through the Stake
 * helper, and compare the state. They share the static choi.balance, so they sit in one xUnit
 * collection and run one after another.
 */
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Betting;

[Collection("table")]
public sealed class StakingTests
{
    [Fact]
    public void A_stake_takes_the_chip_readies_the_bowl_and_shows_the_forced_pair_buttons()
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;

        t.Stake("500k", "Tom");

        Assert.Equal(4500, choi.balance);
        Assert.Equal("4500K", t.Label("txtScore").Text);
        Assert.Equal(500, c.betTom);
        Assert.True(c.readyToOpen);
        Assert.True(c.hasBet);
        Assert.Equal(TurnPhase.TakingStakes, c.Turn.Phase);
        Assert.Same(c.lsButton[0], t.Picture("btnXoc").Sprite);
        Assert.True(t.Table.aniNap.GetBool("isShake"));
        Assert.False(t.Table.aniNap.GetBool("isOpen"));
        Assert.All(["btnbaucua", "btntomca", "btnganai", "nutbien"], n => Assert.True(t.Object(n).Visible));
    }

    [Fact]
    // The refusal says why over the table; no rule's state changes.
    public void A_click_with_the_balance_at_0_changes_nothing()
    {
        TableFixture t = Tables.New();
        // A chip is chosen first, so that the refusal comes from the zero balance and not from a
        // missing chip.
        t.Press("btnTien1k");
        choi.balance = 0;
        string before = t.RulesSnapshot();

        foreach (string symbol in Tables.SymbolNames)
            Assert.True(t.Press("btn" + symbol));

        Assert.Equal(before, t.RulesSnapshot());
    }

    [Fact]
    public void A_click_on_Bau_while_stakes_are_locked_changes_nothing()
    {
        TableFixture t = Tables.New();
        // Five chips fill slots 1 to 5 and the sixth click sets the lock.
        t.Stake("10k", "Cua", times: 6);
        string before = t.RulesSnapshot();

        Assert.True(t.Press("btnBau"));

        Assert.Equal(before, t.RulesSnapshot());
    }

    // No chip, or too little balance for the chip: the stake opens (counter advanced, bowl ready) but no chip is placed.
    [Theory]
    [InlineData(5000, null)]
    [InlineData(7, "10k")]
    [InlineData(499, "500k")]
    public void A_click_without_a_chip_it_can_pay_advances_the_counter_but_places_nothing(int balance, string? chip)
    {
        TableFixture t = Tables.New(balance);
        choi c = t.Table;
        if (chip is not null)
            t.Press("btnTien" + chip);

        t.Press("btnCua");

        // The counter went from 1 to 2 although the square is still empty, so a refused click uses
        // up a slot.
        Assert.Equal(2, c.chipsCua);
        Assert.True(c.readyToOpen);
        Assert.Equal(TurnPhase.TakingStakes, c.Turn.Phase);
        Assert.Equal(0, c.betCua);
        Assert.Equal(balance, choi.balance);
        Assert.Empty(t.ShownSlots("Cua"));
    }

    [Fact]
    public void A_refused_click_moves_the_next_chip_one_slot_further()
    {
        TableFixture t = Tables.New(7);
        // With 7 in hand the 10k click is refused but moves the counter from 1 to 2; the 5k chip
        // then lands in slot 2 and leaves 7 - 5 = 2.
        t.Stake("10k", "Cua");
        t.Stake("5k", "Cua");

        Assert.Equal([2], t.ShownSlots("Cua"));
        Assert.Equal(5, t.Table.betCua);
        Assert.Equal(2, choi.balance);
    }

    [Fact]
    public void A_click_that_spends_the_whole_balance_places_its_chip_and_the_next_click_is_refused()
    {
        TableFixture t = Tables.New(20);
        choi c = t.Table;
        t.Stake("20k", "Ga");
        Assert.Equal(0, choi.balance);

        t.Press("btnNai");
        // Nai's counter stays at 1: a zero balance is turned away before the counter moves, while
        // a balance merely short of the chip advances it.
        Assert.Equal(1, c.chipsNai);
        Assert.Equal(20, c.betGa);
    }

    [Theory]
    [InlineData("Cua")]
    [InlineData("Nai")]
    [InlineData("Bau")]
    public void A_square_takes_at_most_six_chips_and_the_next_click_locks_Bau(string symbol)
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        // Counters at 0, as a cancel leaves them, so the six chips fill slots 0 to 5.
        t.Stake("1k", "Tom");
        c.reset();
        // The cancel clears the table after a delay, so time has to be stepped past it before the
        // counters are 0.
        t.Step(1.1);

        t.Stake("200k", symbol, times: 6);
        Assert.Equal([0, 1, 2, 3, 4, 5], t.ShownSlots(symbol));
        Assert.Equal(1200, c.StakeOf(symbol));

        // The seventh click finds the counter at 6, adds nothing to the 6 x 200 = 1200 and sets
        // the lock.
        t.Press("btn" + symbol);
        Assert.Equal(1200, c.StakeOf(symbol));
        Assert.Equal(5000 - 1200, choi.balance);
        Assert.Equal(StakeLock.Locked, c.Turn.Lock);

        t.Press("btnBau");
        Assert.Equal(5000 - 1200, choi.balance);
        // With the lock on, Bau keeps what it had: 1200 if it was the square under test, otherwise
        // 0.
        Assert.Equal(symbol == "Bau" ? 1200 : 0, c.betBau);
    }

    [Fact]
    public void After_the_scene_clears_the_table_a_first_chip_lands_in_slot_1_and_the_sixth_click_is_over_the_limit()
    {
        TableFixture t = Tables.New(5000);
        t.Stake("10k", "Ga", times: 6);

        Assert.Equal([1, 2, 3, 4, 5], t.ShownSlots("Ga"));
        Assert.Equal(50, t.Table.betGa);
        Assert.Equal(StakeLock.Locked, t.Table.Turn.Lock);
    }

    [Fact]
    public void The_lock_holds_for_Bau_only_and_any_other_accepted_click_lifts_it()
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        t.Stake("10k", "Cua", times: 6);
        Assert.Equal(StakeLock.Locked, c.Turn.Lock);

        t.Press("btnBau");
        // A click on the locked Bau is dropped before its counter advances, so the counter is
        // still 1.
        Assert.Equal(1, c.chipsBau);
        Assert.Equal(0, c.betBau);

        t.Press("btnGa");
        Assert.Equal(StakeLock.Open, c.Turn.Lock);
        Assert.Equal(10, c.betGa);

        t.Press("btnBau");
        Assert.Equal(10, c.betBau);
    }

    [Fact]
    public void An_over_limit_click_without_the_balance_for_its_chip_is_refused_for_the_balance_only()
    {
        TableFixture t = Tables.New(50);
        choi c = t.Table;
        t.Stake("10k", "Tom", times: 5);
        Assert.Equal(0, choi.balance);

        // Past the limit and short of the 10k chip: the chip check comes first, so no lock.
        choi.balance = 5;
        t.Press("btnTom");
        // Five chips took the counter from 1 to 6 and this refused click takes it to 7, so a
        // counter can pass the limit without a lock.
        Assert.Equal(7, c.chipsTom);
        Assert.Equal(StakeLock.Open, c.Turn.Lock);
    }

    [Fact]
    public void Bau_keeps_taking_1k_chips_past_six_drawn_from_slot_0_again()
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        t.Stake("1k", "Tom");
        c.reset();
        t.Step(1.1);

        t.Stake("1k", "Bau", times: 7);
        Assert.Equal(6, c.betBau);
        // The seventh 1k click finds the counter at 6: it places no chip, but puts the counter
        // back to 0 instead of setting the lock.
        Assert.Equal(0, c.chipsBau);
        Assert.Equal(StakeLock.Open, c.Turn.Lock);

        t.Press("btnBau");
        Assert.Equal(7, c.betBau);
        Assert.Equal(1, c.chipsBau);
        // The eighth click reuses slot 0, whose picture was already on, so the stake is 7 while
        // six slots show.
        Assert.Equal([0, 1, 2, 3, 4, 5], t.ShownSlots("Bau"));

        // Every seventh click is the over-limit one: 21 clicks in all stake 18.
        t.Stake("1k", "Bau", times: 13);
        Assert.Equal(18, c.betBau);
        Assert.Equal(5000 - 18, choi.balance);
    }

    // Five chips after the scene's clearing (slots 1 to 5), then every further click is over the limit.
    [Theory]
    [InlineData("Cua", "1k", 5)]
    [InlineData("Bau", "2k", 10)]
    [InlineData("Bau", "5k", 25)]
    public void Past_the_limit_other_squares_and_other_chips_stay_refused(string symbol, string chip, int stake)
    {
        TableFixture t = Tables.New(5000);
        // Ten clicks from counter 1 place five chips, for example 5 x 2 = 10 with the 2k chip. Bau
        // starts again from slot 0 with 1k chips, but not with the 2k and 5k chips used here.
        t.Stake(chip, symbol, times: 10);

        Assert.Equal(stake, t.Table.StakeOf(symbol));
        Assert.Equal(5000 - stake, choi.balance);
    }

    [Fact]
    public void The_first_click_after_an_opening_clears_the_table_and_takes_slot_0_while_others_take_slot_1()
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        t.Stake("50k", "Bau");
        t.Stake("50k", "Ca", times: 2);
        // The faces come out as Bau (0), Tom and Ga. Bau wins and Ca misses, while Tom and Ga
        // light nothing because they carry no stake.
        t.Draws(0, choi.Tom, choi.Ga, 0, 0, 0);
        Assert.True(t.Press("btnXoc"));
        Assert.Equal(["hutca", "ivWinBau"], t.ShownHighlights());

        t.Stake("10k", "Tom");
        Assert.Equal([0, 0, 10, 0, 0, 0], c.StakesBySymbol());
        // Tom's chip took slot 0 and moved its counter to 1, level with the other squares, so Ca's
        // next chip goes to slot 1.
        Assert.Equal([1, 1, 1, 1, 1, 1], c.CountersBySymbol());
        Assert.Equal([0], t.ShownSlots("Tom"));
        Assert.Empty(t.ShownSlots("Bau"));
        Assert.Empty(t.ShownSlots("Ca"));
        Assert.Empty(t.ShownHighlights());

        t.Press("btnCa");
        Assert.Equal([1], t.ShownSlots("Ca"));
    }

    [Fact]
    public void Clicks_within_a_turn_never_clear_other_squares()
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        t.Stake("20k", "Nai");
        t.Stake("5k", "Cua", times: 3);

        Assert.Equal([0, 15, 0, 0, 0, 20], c.StakesBySymbol());
        Assert.Equal([1], t.ShownSlots("Nai"));
    }

    [Fact]
    public void After_a_cancel_every_square_starts_at_slot_0()
    {
        TableFixture t = Tables.New(5000);
        t.Stake("2k", "Cua", times: 2);
        t.Table.reset();
        t.Step(1.1);

        foreach (string symbol in Tables.SymbolNames)
        {
            // The 2k chip chosen before the cancel is still in hand, so each press places one
            // without choosing again.
            t.Press("btn" + symbol);
            Assert.Equal([0], t.ShownSlots(symbol));
        }
    }

    [Fact]
    public void Stake_clicks_wait_for_a_pending_cancel_to_clear()
    {
        TableFixture t = Tables.New(5000);
        choi c = t.Table;
        t.Stake("100k", "Tom");
        c.reset();

        t.Press("btnTom");
        // Calls the operation directly as well, which shows that the table itself refuses the
        // stake, whatever the buttons do.
        c.placeStake(choi.Ga);
        // The cancel gives the 100 back at once, while the stake stays recorded until the delayed
        // clearing runs.
        Assert.Equal(5000, choi.balance);
        Assert.Equal([0, 0, 100, 0, 0, 0], c.StakesBySymbol());

        t.Step(1.1);
        t.Press("btnTom");
        // This 100 is the new chip alone, since the clearing removed the earlier stake.
        Assert.Equal(100, c.betTom);
        Assert.Equal(4900, choi.balance);
    }
}
