namespace BauCua.Game.History;

/// <summary>
/// Every opening added up since the statistics were last reset: rounds, stakes, credits and how often each
/// symbol came up on a die. Kept in the settings store; each total stops at the largest stored integer
/// instead of wrapping round. A save writes only the keys whose value the store does not hold already, through
/// keys bound once to the store.
/// Only <see cref="Storage.StoredRecords"/>, the owner of these keys, loads and saves them in the game.
/// </summary>
internal sealed class RoundStats : IRoundTotals
{
    internal const string RoundsKey = "statsRounds";
    internal const string StakedKey = "statsStaked";
    internal const string CreditedKey = "statsCredited";
    internal const string FaceKeyPrefix = "statsFace";

    // Rounds, staked, credited, then one face count per symbol: the order of storeKeys.
    private const int firstFace = 3;
    private static readonly string[] storeKeys = Keys();

    private readonly int[] faceCounts = new int[RoundRecord.SymbolCount];
    // What the store held under each key when last loaded or saved; null where that is not known to be a value.
    private readonly int?[] onStore = new int?[storeKeys.Length];
    // The keys of the store saved to last, bound once, in the order of storeKeys.
    private StoreKey[] bound = [];
    private ISettingsStore? boundTo;

    public int Rounds { get; private set; }

    public int Staked { get; private set; }

    public int Credited { get; private set; }

    public long Net => (long)Credited - Staked;

    /// <summary>How many dice showed each symbol, by symbol id.</summary>
    public IReadOnlyList<int> FaceCounts => faceCounts;

    /// <summary>All dice counted: three per round.</summary>
    public long DiceSeen
    {
        get
        {
            long seen = 0;
            foreach (int count in faceCounts)
                seen += count;
            return seen;
        }
    }

    /// <summary>The share of all dice that showed the symbol, or 0 before any opening.</summary>
    public double ShareOf(int symbol) => DiceSeen == 0 ? 0 : faceCounts[symbol] / (double)DiceSeen;

    /// <summary>Whether every total is 0, as fresh statistics are.</summary>
    public bool IsEmpty => Rounds == 0 && Staked == 0 && Credited == 0 && DiceSeen == 0;

    public void Add(RoundRecord round)
    {
        Rounds = Saturated(Rounds, 1);
        Staked = Saturated(Staked, round.StakeTotal);
        Credited = Saturated(Credited, round.CreditedTotal);
        for (int die = 0; die < RoundRecord.DiceCount; die++)
        {
            int face = round.FaceOf(die);
            if ((uint)face < faceCounts.Length)
                faceCounts[face] = Saturated(faceCounts[face], 1);
        }
    }

    public static RoundStats Load(ISettingsStore store)
    {
        var stats = new RoundStats();
        var keys = stats.KeysOf(store);
        for (int key = 0; key < storeKeys.Length; key++)
        {
            int stored = store.GetInt(keys[key]);
            stats.onStore[key] = store.HasKey(keys[key]) ? stored : null;
            stats.Set(key, Math.Max(0, stored));
        }
        return stats;
    }

    /// <summary>Writes every total the store does not hold already; fresh statistics write all of them.</summary>
    public void Save(ISettingsStore store)
    {
        var keys = KeysOf(store);
        for (int key = 0; key < storeKeys.Length; key++)
        {
            int value = Get(key);
            if (onStore[key] == value)
                continue;
            store.SetInt(keys[key], value);
            onStore[key] = value;
        }
    }

    private StoreKey[] KeysOf(ISettingsStore store)
    {
        if (!ReferenceEquals(boundTo, store))
        {
            bound = Array.ConvertAll(storeKeys, store.Bind);
            boundTo = store;
        }
        return bound;
    }

    internal static string FaceKey(int symbol) => storeKeys[firstFace + symbol];

    private int Get(int key) => key switch
    {
        0 => Rounds,
        1 => Staked,
        2 => Credited,
        _ => faceCounts[key - firstFace],
    };

    private void Set(int key, int value)
    {
        switch (key)
        {
            case 0: Rounds = value; break;
            case 1: Staked = value; break;
            case 2: Credited = value; break;
            default: faceCounts[key - firstFace] = value; break;
        }
    }

    private static string[] Keys()
    {
        var keys = new string[firstFace + RoundRecord.SymbolCount];
        keys[0] = RoundsKey;
        keys[1] = StakedKey;
        keys[2] = CreditedKey;
        for (int symbol = 0; symbol < RoundRecord.SymbolCount; symbol++)
            keys[firstFace + symbol] = FaceKeyPrefix + (char)('0' + symbol);
        return keys;
    }

    private static int Saturated(int total, long more) => (int)Math.Min(int.MaxValue, total + Math.Max(0, more));
}
