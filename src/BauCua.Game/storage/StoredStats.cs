using BauCua.Game.History;

namespace BauCua.Game.Storage;

/// <summary>
/// The owner of the statistics' keys (<c>statsRounds</c>, <c>statsStaked</c>, <c>statsCredited</c>,
/// <c>statsFace{symbol}</c>), which it claims, so it is their only writer. A save writes only the totals whose
/// value the store does not hold already.
/// </summary>
internal sealed class StoredStats
{
    internal const string RoundsKey = "statsRounds";
    internal const string StakedKey = "statsStaked";
    internal const string CreditedKey = "statsCredited";
    internal const string FaceKeyPrefix = "statsFace";

    // The face counts come last among the totals' places (RoundStats.TotalAt).
    private const int firstFace = RoundStats.TotalCount - RoundRecord.SymbolCount;
    private static readonly string[] keyNames = Names();

    private readonly KeyWriter[] writers;
    // What the store holds under each key as last read or written; null where that is not known to be a value.
    private readonly int?[] onStore = new int?[RoundStats.TotalCount];

    internal StoredStats(ISettingsStore store)
    {
        Totals = Read(store, onStore);
        writers = Array.ConvertAll(keyNames, store.Claim);
    }

    /// <summary>The totals, as read at the start and added to since.</summary>
    public RoundStats Totals { get; private set; }

    internal static string FaceKey(int symbol) => keyNames[firstFace + symbol];

    /// <summary>What the store holds: each total, negative ones as 0.</summary>
    public static RoundStats Read(ISettingsStore store) => Read(store, new int?[RoundStats.TotalCount]);

    /// <summary>Starts the totals again; the next save writes every one of them, which also mends a stored total that read as 0 only by clamping.</summary>
    public void Reset()
    {
        Totals = new RoundStats();
        Array.Clear(onStore);
    }

    /// <summary>Writes every total the store does not hold already.</summary>
    public void Save()
    {
        for (int index = 0; index < writers.Length; index++)
        {
            int value = Totals.TotalAt(index);
            if (onStore[index] == value)
                continue;
            writers[index].Set(value);
            onStore[index] = value;
        }
    }

    private static RoundStats Read(ISettingsStore store, int?[] onStore)
    {
        var stats = new RoundStats();
        for (int index = 0; index < keyNames.Length; index++)
        {
            var key = store.Bind(keyNames[index]);
            int stored = store.GetInt(key);
            onStore[index] = store.HasKey(key) ? stored : null;
            stats.SetTotal(index, Math.Max(0, stored));
        }
        return stats;
    }

    private static string[] Names()
    {
        var names = new string[RoundStats.TotalCount];
        names[0] = RoundsKey;
        names[1] = StakedKey;
        names[2] = CreditedKey;
        for (int symbol = 0; symbol < RoundRecord.SymbolCount; symbol++)
            names[firstFace + symbol] = FaceKeyPrefix + (char)('0' + symbol);
        return names;
    }
}
