namespace BauCua.Party.Table;

/// <summary>
/// The odds of one stake on fair dice, counted over the 216 ordered openings: the stake's expected return is
/// −17/216 of it, about −7.9 %, which is the banker's edge.
/// </summary>
public static class Odds
{
    public const int Openings = 216;

    /// <summary>Openings in which a square shows on 0, 1, 2 and 3 dice: 125, 75, 15, 1.</summary>
    public static readonly IReadOnlyList<int> OpeningsShowing = [125, 75, 15, 1];

    /// <summary>Numerator of the expected net per unit staked, over <see cref="Openings"/>.</summary>
    public const int ExpectedNetPer216 = -17;

    /// <summary>The net a seat can expect on average for <paramref name="staked"/> in total.</summary>
    public static double ExpectedNet(long staked) => staked * (double)ExpectedNetPer216 / Openings;
}
