using BauCua.Game.Table;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Betting;

/// <summary>Shared set-up and vocabulary for the betting and settlement tests.</summary>
internal static class Tables
{
    public static readonly string[] SymbolNames = ["Bau", "Cua", "Tom", "Ca", "Ga", "Nai"];

    /// <summary>A started table with this stored balance, opened at this local time (one that runs the paying generator unless told).</summary>
    public static TableFixture New(int balance = 5000, DateTime? now = null) => new(now, storedBalance: balance);

    public static int Symbol(string name) => Array.IndexOf(SymbolNames, name) is var i and >= 0
        ? i
        : throw new ArgumentException($"no symbol {name}");

    /// <summary>Presses the chip button, then the stake button of the symbol, <paramref name="times"/> times.</summary>
    public static void Stake(this TableFixture t, string chip, string symbol, int times = 1)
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

    /// <summary>The indexes of the shown chip slots of a symbol's square.</summary>
    public static int[] ShownSlots(this TableFixture t, string symbol) =>
        [.. Enumerable.Range(0, 6).Where(i => t.Picture($"ivTien{symbol}{i}").Visible)];

    /// <summary>Names of the miss and win highlights that are shown.</summary>
    public static string[] ShownHighlights(this TableFixture t) =>
        [.. SymbolNames.SelectMany(s => new[] { "hut" + s.ToLowerInvariant(), "ivWin" + s }).Where(n => t.Picture(n).Visible).Order()];
}
