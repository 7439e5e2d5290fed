namespace BauCua.Game.Tests;

/// <summary>Shared set-up and vocabulary for the betting and settlement tests.</summary>
internal static class Tables
{
    public static readonly DateTime Evening = new(2026, 1, 1, 20, 15, 0);

    public static readonly string[] SymbolNames = ["Bau", "Cua", "Tom", "Ca", "Ga", "Nai"];

    /// <summary>A started table with this stored balance, opened at this local time (the evening of 1 January unless told).</summary>
    public static TableStandIn New(int balance = 5000, DateTime? now = null) => new(now ?? Evening, storedBalance: balance);

    public static int Symbol(string name) => Array.IndexOf(SymbolNames, name) is var i and >= 0
        ? i
        : throw new ArgumentException($"no symbol {name}");

    /// <summary>Presses the chip button, then the stake button of the symbol, <paramref name="times"/> times.</summary>
    public static void Stake(this TableStandIn t, string chip, string symbol, int times = 1)
    {
        Assert.True(t.Press("btnTien" + chip));
        for (int i = 0; i < times; i++)
            Assert.True(t.Press("btn" + symbol));
    }

    public static int StakeOf(this choi c, string symbol) => symbol switch
    {
        "Bau" => c.betBau,
        "Cua" => c.betCua,
        "Tom" => c.betTom,
        "Ca" => c.betCa,
        "Ga" => c.betGa,
        _ => c.betNai,
    };

    public static int ChipsOf(this choi c, string symbol) => symbol switch
    {
        "Bau" => c.chipsBau,
        "Cua" => c.chipsCua,
        "Tom" => c.chipsTom,
        "Ca" => c.chipsCa,
        "Ga" => c.chipsGa,
        _ => c.chipsNai,
    };

    public static int[] Stakes(this choi c) => [c.betBau, c.betCua, c.betTom, c.betCa, c.betGa, c.betNai];

    public static int[] Counters(this choi c) => [c.chipsBau, c.chipsCua, c.chipsTom, c.chipsCa, c.chipsGa, c.chipsNai];

    public static int[] Returns(this choi c) => [c.winBau, c.winCua, c.winTom, c.winCa, c.winGa, c.winNai];

    /// <summary>The indexes of the shown chip slots of a symbol's square.</summary>
    public static int[] ShownSlots(this TableStandIn t, string symbol) =>
        [.. Enumerable.Range(0, 6).Where(i => t.Picture($"ivTien{symbol}{i}").Visible)];

    /// <summary>Names of the miss and win highlights that are shown.</summary>
    public static string[] ShownHighlights(this TableStandIn t) =>
        [.. SymbolNames.SelectMany(s => new[] { "hut" + s.ToLowerInvariant(), "ivWin" + s }).Where(n => t.Picture(n).Visible).Order()];
}
