/*
 * Checks the three generators that keep a pair of symbols off the dice, on tables built with
 * operator rights. The tests queue draws or use a seeded run, call a generator, then read faces,
 * pictures, log, wins and balance from the table. One counts outcomes over many runs, others trace
 * single results, and the last checks that a forced pair does not advance the family run counter.
 */
using System.Reflection;
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Outcome;

/// <summary>
/// choi.balance is static, so tables in two tests share it; xUnit does not run classes of one
/// collection in parallel.
/// </summary>
[Collection("table")]
public class ForcedPairTests
{
    private static readonly DateTime anyDay = new(2026, 1, 1, 20, 15, 0);

    /// <summary>
    /// The flags leave out Public, so a generator that is renamed or made public is not found, and
    /// Invoke on the null result throws.
    /// </summary>
    private static void Run(choi c, string generator) =>
        typeof(choi).GetMethod(generator, BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(c, null);

    /// <summary>
    /// In the tomca row each value starts at 2 twelfths. Die 1 hands Tom's and Ca's shares to Bau,
    /// 2 + 2 + 2 = 6; dice 2 and 3 hand them to Ga.
    /// </summary>
    [Theory]
    // generator, chances of Bau..Nai per die (in 12ths) for die 1, and for dice 2 and 3
    [InlineData("getResultbaucua", new[] { 0, 0, 3, 3, 3, 3 }, new[] { 0, 0, 3, 3, 3, 3 })]
    [InlineData("getResulttomca", new[] { 6, 2, 0, 0, 2, 2 }, new[] { 2, 2, 0, 0, 6, 2 })]
    [InlineData("getResultganai", new[] { 4, 4, 4, 0, 0, 0 }, new[] { 4, 4, 4, 0, 0, 0 })]
    public void Excluded_symbols_never_come_up_and_the_others_keep_their_chances(
        string generator, int[] die1Twelfths, int[] otherTwelfths)
    {
        const int runs = 6000;
        var t = new TableFixture(now: anyDay, storedBalance: 5000, operatorAllowed: true, seed: 20260101);
        choi c = t.Table;
        var counts = new int[3, 6];
        for (int i = 0; i < runs; i++)
        {
            Run(c, generator);
            for (int die = 0; die < 3; die++)
                counts[die, c.faces[die]]++;
        }

        for (int die = 0; die < 3; die++)
        {
            int[] expected = die == 0 ? die1Twelfths : otherTwelfths;
            for (int symbol = 0; symbol < 6; symbol++)
            {
                if (expected[symbol] == 0)
                    Assert.Equal(0, counts[die, symbol]);
                else
                    Assert.InRange(counts[die, symbol] / (double)runs, expected[symbol] / 12.0 - 0.03, expected[symbol] / 12.0 + 0.03);
            }
        }
    }

    [Fact]
    public void Tomca_turns_tom_and_ca_into_bau_on_die_1_and_ga_on_the_others_and_logs_the_result()
    {
        var t = new TableFixture(now: anyDay, storedBalance: 5000, operatorAllowed: true);
        choi c = t.Table;
        // Die 1 draws Ca (3) and becomes Bau (0), die 2 draws Tom (2) and becomes Ga (4), die 3
        // keeps Nai (5).
        t.Draws(3, 2, 5);

        c.getResulttomca();

        Assert.Equal([0, 4, 5], c.faces);
        Assert.Equal(["die1:0", "die2:4", "die3:5"], t.Log.Warnings);
        Assert.Equal(["dice_big_bau", "dice_big_ga", "dice_big_nai"], new[] { c.ivR1, c.ivR2, c.ivR3 }.Select(p => p.Sprite?.Name));
        Assert.Equal(["dice_small_bau", "dice_small_ga", "dice_small_nai"], new[] { c.ivR11, c.ivR22, c.ivR33 }.Select(p => p.Sprite?.Name));
    }

    [Theory]
    [InlineData("getResultbaucua", new[] { 2, 3, 5 })]
    [InlineData("getResulttomca", new[] { 0, 1, 4 })]
    [InlineData("getResultganai", new[] { 0, 1, 2 })]
    public void Forced_pairs_leave_the_forcing_state_alone_and_settle_each_symbol(string generator, int[] dice)
    {
        var t = new TableFixture(now: anyDay, storedBalance: 5000, operatorAllowed: true);
        choi c = t.Table;
        c.SetFamilyRuns(6, bias: 9);
        c.SetStakes(10, 10, 10, 10, 10, 10);
        // Read after the stakes are set, so the 60 expected below is purely the credit: 3 matching
        // symbols × 20.
        int balanceBefore = choi.balance;
        t.Draws(dice);

        Run(c, generator);

        Assert.Equal(dice, c.faces);
        Assert.Equal((6, 9), (c.ibien, c.biasValue));
        // Three different symbols: each that shows returns 2 × 10, each that does not loses.
        int[] wins = [c.winBau, c.winCua, c.winTom, c.winCa, c.winGa, c.winNai];
        for (int symbol = 0; symbol < 6; symbol++)
            Assert.Equal(dice.Contains(symbol) ? 20 : 0, wins[symbol]);
        Assert.Equal(balanceBefore + 60, choi.balance);
    }

    [Fact]
    public void The_family_run_after_a_forced_pair_follows_on_from_the_last_family_run()
    {
        var t = new TableFixture(now: anyDay, storedBalance: 5000, operatorAllowed: true);
        choi c = t.Table;
        t.Draws(1, 1, 1, 0, 0, 0); // first family run: die 1 forced to Bau → {0, 1, 1}
        c.getResult_2();
        t.Draws(0, 5, 1); // forced pair: {0, 5, 1}, ibien stays 1
        c.getResulttomca();
        Assert.Equal(1, c.ibien);

        // The expected bias starts from 6, the sum of the forced pair's faces 0 + 5 + 1, so the
        // pair's dice count as the previous outcome although it left ibien at 1.
        t.Draws(1, 1, 1, 0, 0, 0);
        c.getResult_2();

        // ibien 1 → 2: bias 6 + 4 = 10, die 2 becomes Ga.
        Assert.Equal([1, 4, 1], c.faces);
    }
}
