using BauCua.Game.Table;

namespace BauCua.Game.Tests.Support;

/// <summary>The table's per-symbol fields gathered in symbol order, for assertions.</summary>
public static class ChoiState
{
    public static int[] Stakes(this choi c) => [c.betBau, c.betCua, c.betTom, c.betCa, c.betGa, c.betNai];

    public static int[] Counters(this choi c) => [c.chipsBau, c.chipsCua, c.chipsTom, c.chipsCa, c.chipsGa, c.chipsNai];

    public static int[] Returns(this choi c) => [c.winBau, c.winCua, c.winTom, c.winCa, c.winGa, c.winNai];
}
