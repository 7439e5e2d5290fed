namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>The pictures of one symbol's square: its chip slots and two highlights. Its numbers are in <see cref="Stakes"/> and <see cref="Returns"/>.</summary>
    private sealed record Square(
        Func<choi, IPicture[]> Slots,
        Func<choi, IPicture> Miss,
        Func<choi, IPicture> Win);

    /// <summary>Indexed by symbol id: Bau 0, Cua 1, Tom 2, Ca 3, Ga 4, Nai 5.</summary>
    private static readonly Square[] squares =
    [
        new(t => t.ivTienBau, t => t.hutbau, t => t.ivWinBau),
        new(t => t.ivTienCua, t => t.hutcua, t => t.ivWinCua),
        new(t => t.ivTienTom, t => t.huttom, t => t.ivWinTom),
        new(t => t.ivTienCa, t => t.hutca, t => t.ivWinCa),
        new(t => t.ivTienGa, t => t.hutga, t => t.ivWinGa),
        new(t => t.ivTienNai, t => t.hutnai, t => t.ivWinNai),
    ];
}
