namespace BauCua.Game.Table;

public sealed partial class choi
{
    private delegate ref int IntField(choi table);

    /// <summary>The fields of one symbol's square: its stake, chip counter, chip slots, return and two highlights.</summary>
    private sealed record Square(
        IntField Stake,
        IntField Chips,
        IntField Return,
        Func<choi, IPicture[]> Slots,
        Func<choi, IPicture> Miss,
        Func<choi, IPicture> Win);

    /// <summary>Indexed by symbol id: Bau 0, Cua 1, Tom 2, Ca 3, Ga 4, Nai 5.</summary>
    private static readonly Square[] squares =
    [
        new(t => ref t.betBau, t => ref t.chipsBau, t => ref t.winBau, t => t.ivTienBau, t => t.hutbau, t => t.ivWinBau),
        new(t => ref t.betCua, t => ref t.chipsCua, t => ref t.winCua, t => t.ivTienCua, t => t.hutcua, t => t.ivWinCua),
        new(t => ref t.betTom, t => ref t.chipsTom, t => ref t.winTom, t => t.ivTienTom, t => t.huttom, t => t.ivWinTom),
        new(t => ref t.betCa, t => ref t.chipsCa, t => ref t.winCa, t => t.ivTienCa, t => t.hutca, t => t.ivWinCa),
        new(t => ref t.betGa, t => ref t.chipsGa, t => ref t.winGa, t => t.ivTienGa, t => t.hutga, t => t.ivWinGa),
        new(t => ref t.betNai, t => ref t.chipsNai, t => ref t.winNai, t => t.ivTienNai, t => t.hutnai, t => t.ivWinNai),
    ];

    // Added field by field, not through the squares' accessors: the cancel button asks every frame.
    /// <summary>The six stakes added up.</summary>
    internal int StakesOnTable() => betBau + betCua + betTom + betCa + betGa + betNai;

    /// <summary>The six returns of the last payout added up.</summary>
    internal int TotalReturn() => winBau + winCua + winTom + winCa + winGa + winNai;
}
