namespace BauCua.Game;

/// <summary>
/// Every opening added up since the statistics were last reset: rounds, stakes, credits and how often each
/// symbol came up on a die. Kept in the settings store; each total stops at the largest stored integer
/// instead of wrapping round.
/// </summary>
internal sealed class RoundStats
{
    internal const string RoundsKey = "statsRounds";
    internal const string StakedKey = "statsStaked";
    internal const string CreditedKey = "statsCredited";
    internal const string FaceKeyPrefix = "statsFace";

    private readonly int[] faceCounts = new int[RoundRecord.SymbolCount];

    public int Rounds { get; private set; }

    public int Staked { get; private set; }

    public int Credited { get; private set; }

    public long Net => (long)Credited - Staked;

    /// <summary>How many dice showed each symbol, by symbol id.</summary>
    public IReadOnlyList<int> FaceCounts => faceCounts;

    /// <summary>All dice counted: three per round.</summary>
    public long DiceSeen => faceCounts.Sum(static c => (long)c);

    /// <summary>The share of all dice that showed the symbol, or 0 before any opening.</summary>
    public double ShareOf(int symbol) => DiceSeen == 0 ? 0 : faceCounts[symbol] / (double)DiceSeen;

    public void Add(RoundRecord round)
    {
        Rounds = Saturated(Rounds, 1);
        Staked = Saturated(Staked, round.StakeTotal);
        Credited = Saturated(Credited, round.CreditedTotal);
        foreach (int face in round.Faces)
        {
            if ((uint)face < faceCounts.Length)
                faceCounts[face] = Saturated(faceCounts[face], 1);
        }
    }

    public static RoundStats Load(ISettingsStore store)
    {
        var stats = new RoundStats
        {
            Rounds = Math.Max(0, store.GetInt(RoundsKey)),
            Staked = Math.Max(0, store.GetInt(StakedKey)),
            Credited = Math.Max(0, store.GetInt(CreditedKey)),
        };
        for (int symbol = 0; symbol < stats.faceCounts.Length; symbol++)
            stats.faceCounts[symbol] = Math.Max(0, store.GetInt(FaceKey(symbol)));
        return stats;
    }

    public void Save(ISettingsStore store)
    {
        store.SetInt(RoundsKey, Rounds);
        store.SetInt(StakedKey, Staked);
        store.SetInt(CreditedKey, Credited);
        for (int symbol = 0; symbol < faceCounts.Length; symbol++)
            store.SetInt(FaceKey(symbol), faceCounts[symbol]);
    }

    private static readonly string[] faceKeys = [.. Enumerable.Range(0, RoundRecord.SymbolCount).Select(s => FaceKeyPrefix + (char)('0' + s))];

    internal static string FaceKey(int symbol) => faceKeys[symbol];

    private static int Saturated(int total, long more) => (int)Math.Min(int.MaxValue, total + Math.Max(0, more));
}
