using BauCua.Game.Table;

namespace BauCua.Robustness.Tests.RandomPlay;

/// <summary>The table's fields that the checks compare before and after one input.</summary>
internal sealed record TableView(
    int Balance,
    int[] Stakes,
    int[] Counters,
    int[] Returns,
    int[] Faces,
    int Chip,
    TurnPhase Phase,
    StakeLock Lock,
    bool ReadyToOpen,
    bool CancelPending,
    bool Operator,
    bool SecondSwitch,
    bool Music,
    bool BannerShown,
    string? BannerText)
{
    public static TableView Of(choi c) => new(
        choi.balance,
        [c.betBau, c.betCua, c.betTom, c.betCa, c.betGa, c.betNai],
        [c.chipsBau, c.chipsCua, c.chipsTom, c.chipsCa, c.chipsGa, c.chipsNai],
        [c.winBau, c.winCua, c.winTom, c.winCa, c.winGa, c.winNai],
        [.. c.faces],
        c.itien,
        c.Turn.Phase,
        c.Turn.Lock,
        c.readyToOpen,
        c.Stakes.CancelPending,
        c.bien,
        c.bien2,
        c.musicOn,
        c.bangwin.Visible,
        c.txtScoreAnthua.Text);

    public int StakeTotal => Stakes.Sum();

    /// <summary>What lies on a turn still taking stakes and not refunded: the player's until the bowl opens on it.</summary>
    public int StakesInPlay => Phase == TurnPhase.TakingStakes && !CancelPending ? StakeTotal : 0;

    /// <summary>What a table started from the store written now would begin with, before the empty-balance rule.</summary>
    public int Kept => (int)Math.Min((long)Balance + StakesInPlay, int.MaxValue);

    /// <summary>Every field as text, for an equality check that names what differs.</summary>
    public string Describe() =>
        $"balance {Balance}, stakes [{string.Join(',', Stakes)}], counters [{string.Join(',', Counters)}], returns [{string.Join(',', Returns)}], " +
        $"faces [{string.Join(',', Faces)}], itien {Chip}, conendat {Phase}, rule6 {Lock}, readyToOpen {ReadyToOpen}, cancelPending {CancelPending}, " +
        $"bien {Operator}, bien2 {SecondSwitch}, musicOn {Music}, banner {(BannerShown ? "shown" : "hidden")} \"{BannerText}\"";
}
