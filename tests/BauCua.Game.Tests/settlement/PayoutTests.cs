/*
 * Checks the payout operations on their own, with no shaking and no waiting. Stakes and dice are
 * written as short texts, turned into arrays by the helpers, set on the table and run through the
 * payout calls in Openings; the returns and shown highlights are then compared. Returns are preset
 * to a marker, so one that was not written can be told from a computed 0.
 */
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;
using BauCua.Game.Tests.Betting;

namespace BauCua.Game.Tests.Settlement;

[Collection("table")]
public sealed class PayoutTests
{
    /// <summary>
    /// No case here pays this amount, so finding it means the operation left that return alone.
    /// </summary>
    private const int untouched = 999;

    // dice; stakes "Symbol amount"; expected returns; expected highlights shown.
    [Theory]
    [InlineData("Cua Cua Cua", "Cua 20, Tom 10", "Cua 80", "huttom ivWinCua")]
    [InlineData("Ga Ga Nai", "Ga 10, Nai 10, Bau 5", "Ga 30, Nai 30", "hutbau ivWinGa ivWinNai")]
    [InlineData("Nai Ga Ga", "Ga 10, Nai 10", "Ga 30, Nai 30", "ivWinGa ivWinNai")]
    [InlineData("Tom Ca Tom", "Ca 7", "Ca 21", "ivWinCa")]
    [InlineData("Bau Tom Ca", "Tom 50", "Tom 100", "ivWinTom")]
    [InlineData("Tom Ca Ga", "Bau 10", "", "hutbau")]
    [InlineData("Bau Tom Ca", "", "", "")]
    [InlineData("Tom Tom Tom", "Cua 5", "", "hutcua")]
    [InlineData("-1 -1 -1", "Bau 10, Nai 5", "", "hutbau hutnai")]
    public void Each_symbol_pays_its_own_stake_by_the_pattern_of_the_dice(string dice, string stakes, string returns, string shown)
    {
        TableFixture t = Tables.New();
        choi c = t.Table;
        SetStakes(c, stakes);
        PresetReturns(c);

        int[] d = Dice(dice);
        Openings.PayEachSymbol(c, d[0], d[1], d[2]);

        // The dice pattern sets one multiplier for the symbols that show: 2 when all differ, 3
        // with a pair, 4 for a triple. For Ga Ga Nai, a Nai stake of 10 pays 30 although Nai shows
        // once; a missing symbol's return is overwritten with 0.
        Assert.Equal(Amounts(returns), c.ReturnsBySymbol());
        Assert.Equal(Names(shown), t.ShownHighlights());
    }

    // The Bau operation called for all six symbols: the amount comes from each call's stake argument, the
    // highlights from betBau, and the last call (Nai) decides winBau.
    [Theory]
    [InlineData("Bau Cua Tom", "Bau 10, Nai 20", 0, "hutbau ivWinBau")]
    [InlineData("Bau Cua Nai", "Nai 20", 40, "")]
    [InlineData("Nai Nai Bau", "Bau 1, Nai 10", 30, "hutbau ivWinBau")]
    [InlineData("Nai Nai Nai", "Bau 3, Nai 5", 20, "hutbau")]
    [InlineData("Cua Tom Ga", "Cua 10, Tom 10, Ga 10", 0, "")]
    [InlineData("-1 -1 -1", "Bau 10", 0, "hutbau")]
    public void Six_calls_of_the_Bau_operation_change_only_winBau_and_the_Bau_square(string dice, string stakes, int winBau, string shown)
    {
        TableFixture t = Tables.New();
        choi c = t.Table;
        SetStakes(c, stakes);
        PresetReturns(c);

        int[] d = Dice(dice);
        Openings.SetFaces(c, d[0], d[1], d[2]);
        Openings.PaySingleOperation(c);

        // Each call overwrites winBau: for Nai Nai Bau with Bau 1 and Nai 10, the first call gives
        // 3 and the last leaves 10 × 3 = 30.
        Assert.Equal([winBau, untouched, untouched, untouched, untouched, untouched], c.ReturnsBySymbol());
        Assert.Equal(Names(shown), t.ShownHighlights());
    }

    [Fact]
    public void Highlights_stay_shown_until_the_table_is_cleared()
    {
        TableFixture t = Tables.New();
        choi c = t.Table;
        c.SetStake(choi.Bau, 10);
        Openings.PayEachSymbol(c, choi.Bau, choi.Cua, choi.Tom);
        // Bau is not on these dice, yet its highlights from the first payout must remain: paying
        // does not hide what an earlier payout showed.
        Openings.PayEachSymbol(c, choi.Ga, choi.Ga, choi.Ga);

        Assert.Equal(["hutbau", "ivWinBau"], t.ShownHighlights());
    }

    private static void PresetReturns(choi c) =>
        c.SetReturns(untouched, untouched, untouched, untouched, untouched, untouched);

    /// <summary>
    /// Numbers are tried first, so -1 passes through as a face that matches no symbol; other words
    /// are looked up by name.
    /// </summary>
    private static int[] Dice(string dice) =>
        [.. dice.Split(' ').Select(d => int.TryParse(d, out int v) ? v : Tables.Symbol(d))];

    private static string[] Names(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order()];

    /// <summary>Six amounts in symbol order from "Symbol amount, …"; symbols not named are 0.</summary>
    internal static int[] Amounts(string list)
    {
        int[] amounts = new int[6];
        foreach (string item in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] parts = item.Split(' ');
            // A symbol named twice keeps its last amount; an amount that is not a number throws.
            amounts[Tables.Symbol(parts[0])] = int.Parse(parts[1]);
        }
        return amounts;
    }

    /// <summary>
    /// Replaces all six stakes: symbols left out of the text are set to 0.
    /// </summary>
    internal static void SetStakes(choi c, string list)
    {
        c.SetStakes(Amounts(list));
    }
}
