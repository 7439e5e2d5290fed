using BauCua.Game.Table;

namespace BauCua.Game.Tests.Support;

/// <summary>
/// The table's per-symbol state gathered in symbol order, for assertions, and set up through the state's own
/// writers, for a table the rules would take many clicks to reach.
/// </summary>
public static class ChoiState
{
    public static int[] StakesBySymbol(this choi c) => [c.betBau, c.betCua, c.betTom, c.betCa, c.betGa, c.betNai];

    public static int[] CountersBySymbol(this choi c) => [c.chipsBau, c.chipsCua, c.chipsTom, c.chipsCa, c.chipsGa, c.chipsNai];

    public static int[] ReturnsBySymbol(this choi c) => [c.winBau, c.winCua, c.winTom, c.winCa, c.winGa, c.winNai];

    /// <summary>Stakes by symbol id, placed without chips.</summary>
    public static void SetStakes(this choi c, params int[] stakes)
    {
        for (int symbol = 0; symbol < stakes.Length; symbol++)
            c.SetStake(symbol, stakes[symbol]);
    }

    public static void SetStake(this choi c, int symbol, int stake) =>
        c.Stakes.Place(symbol, stake - c.Stakes.StakeOn(symbol));

    /// <summary>Chip counters by symbol id, as that many clicks from slot 0 leave them.</summary>
    public static void SetCounters(this choi c, params int[] counters)
    {
        for (int symbol = 0; symbol < counters.Length; symbol++)
        {
            c.Stakes.CountFromSlotZero(symbol);
            for (int click = 0; click < counters[symbol]; click++)
                c.Stakes.AdvanceCounter(symbol);
        }
    }

    /// <summary>Returns by symbol id, as the payout rule writes them.</summary>
    public static void SetReturns(this choi c, params int[] returns)
    {
        for (int symbol = 0; symbol < returns.Length; symbol++)
            c.Returns.Pay(symbol, returns[symbol]);
    }

    /// <summary>
    /// As if the family generators had run <paramref name="runs"/> times since the table started: the forcing
    /// step's own runs, the last leaving <paramref name="bias"/> as the working value. The faces stay.
    /// </summary>
    public static void SetFamilyRuns(this choi c, int runs, int bias = 0)
    {
        c.Dice.ResetRuns();
        int offset = bias - c.faces.Sum();
        for (int run = 0; run < runs; run++)
            c.Dice.ForceOneDie([offset]);
    }
}
