using System.Collections;

namespace BauCua.Game.History;

/// <summary>
/// The last openings of the bowl, newest first, kept in the settings store beside the balance. The store holds
/// them as a ring of slots with the newest slot and the count, so recording a round writes only its own slot.
/// Each slot keeps one record, filled again when the ring comes round to it. Only
/// <see cref="Storage.StoredRecords"/>, the owner of these keys, loads and saves them in the game.
/// </summary>
internal sealed class RoundHistory : IReadOnlyList<RoundRecord>
{
    public const int Capacity = 100;
    internal const string CountKey = "historyCount";
    internal const string HeadKey = "historyHead";
    /// <summary>How many slots the stored ring has; files written before it kept a ring of <see cref="OldCapacity"/>.</summary>
    internal const string RingKey = "historyRing";
    internal const int OldCapacity = 10;

    private readonly RoundRecord[] ring = new RoundRecord[Capacity];
    // The newest round's slot; an empty ring starts so that its first round lands in slot 0.
    private int head = Capacity - 1;
    private int count;
    // Rounds added since the last save, newest first; only their slots are written.
    private int unsaved;
    // The keys of the store saved to last, bound once.
    private HistoryKeys? keys;

    public RoundHistory()
    {
        for (int slot = 0; slot < Capacity; slot++)
            ring[slot] = new RoundRecord();
    }

    public int Count => count;

    /// <summary>The round <paramref name="age"/> openings before the newest (0 is the newest).</summary>
    public RoundRecord this[int age] =>
        (uint)age < (uint)count ? ring[SlotOf(age)] : throw new ArgumentOutOfRangeException(nameof(age));

    public IReadOnlyList<RoundRecord> Rounds => this;

    public RoundRecord? Last => count > 0 ? ring[head] : null;

    /// <summary>Whether rounds were added since the last save.</summary>
    public bool Unsaved => unsaved > 0;

    public void Add(RoundRecord round) => Next().Fill(round);

    /// <summary>Adds a round from the opening's own arrays, which are copied.</summary>
    public void Add(ReadOnlySpan<int> faces, ReadOnlySpan<int> stakes, ReadOnlySpan<int> credited, bool kept, int minute) =>
        Next().Fill(faces, stakes, credited, kept, minute);

    private RoundRecord Next()
    {
        head = (head + 1) % Capacity;
        count = Math.Min(count + 1, Capacity);
        unsaved = Math.Min(unsaved + 1, Capacity);
        return ring[head];
    }

    /// <summary>
    /// Reads what <see cref="Save"/> wrote, or a ring of ten written before the ring grew. A newest slot out of
    /// range loads nothing; a slot missing or holding values no opening could have left ends the list there.
    /// </summary>
    public static RoundHistory Load(ISettingsStore store)
    {
        var history = new RoundHistory();
        var keys = history.KeysOf(store);
        int ringSize = store.HasKey(keys.Ring) ? store.GetInt(keys.Ring) : OldCapacity;
        int stored = Math.Clamp(store.GetInt(keys.Count), 0, Math.Min(ringSize, Capacity));
        int newest = store.GetInt(keys.Head);
        if (ringSize is < 1 or > Capacity || stored == 0 || !store.HasKey(keys.Head) || (uint)newest >= ringSize)
            return history;
        var read = new List<RoundRecord>(stored);
        for (int age = 0; age < stored; age++)
        {
            var round = new RoundRecord();
            if (!Read(keys, (newest - age + ringSize) % ringSize, round))
                break;
            read.Add(round);
        }
        // A ring of this size keeps its slots; an older, smaller one is laid out anew, newest last, and written
        // in full at the next save.
        history.count = read.Count;
        history.head = ringSize == Capacity ? newest : Math.Max(read.Count - 1, 0);
        for (int age = 0; age < read.Count; age++)
            history.ring[history.SlotOf(age)].Fill(read[age]);
        if (ringSize != Capacity)
            history.unsaved = history.count;
        return history;
    }

    /// <summary>
    /// Writes the rounds added since the last save, each into its own slot, then the newest slot and the count;
    /// the store keeps a value it already holds as it is.
    /// </summary>
    public void Save(ISettingsStore store)
    {
        var bound = KeysOf(store);
        for (int age = unsaved - 1; age >= 0; age--)
            Write(bound, SlotOf(age), ring[SlotOf(age)]);
        unsaved = 0;
        store.SetInt(bound.Head, head);
        store.SetInt(bound.Count, count);
        store.SetInt(bound.Ring, Capacity);
    }

    public IEnumerator<RoundRecord> GetEnumerator()
    {
        for (int age = 0; age < count; age++)
            yield return ring[SlotOf(age)];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int SlotOf(int age) => (head - age + Capacity) % Capacity;

    private HistoryKeys KeysOf(ISettingsStore store)
    {
        if (keys is null || !ReferenceEquals(keys.Store, store))
            keys = new HistoryKeys(store);
        return keys;
    }

    private static void Write(HistoryKeys keys, int slot, RoundRecord round)
    {
        var store = keys.Store;
        for (int die = 0; die < RoundRecord.DiceCount; die++)
            store.SetInt(keys.Face(slot, die), round.FaceOf(die));
        for (int symbol = 0; symbol < RoundRecord.SymbolCount; symbol++)
        {
            store.SetInt(keys.Stake(slot, symbol), round.StakeOf(symbol));
            store.SetInt(keys.Credited(slot, symbol), round.CreditOf(symbol));
        }
        store.SetInt(keys.Kept(slot), round.Kept ? 1 : 0);
        store.SetInt(keys.Minute(slot), round.Minute);
    }

    // Fills the record from the slot; false when the slot is missing or holds values no opening could have left.
    private static bool Read(HistoryKeys keys, int slot, RoundRecord into)
    {
        var store = keys.Store;
        Span<int> faces = stackalloc int[RoundRecord.DiceCount];
        Span<int> stakes = stackalloc int[RoundRecord.SymbolCount];
        Span<int> credited = stackalloc int[RoundRecord.SymbolCount];
        for (int die = 0; die < faces.Length; die++)
        {
            // An absent key reads as 0, which is a face; a slot never written must not pass for one.
            if (!store.HasKey(keys.Face(slot, die)))
                return false;
            faces[die] = store.GetInt(keys.Face(slot, die));
            if ((uint)faces[die] >= RoundRecord.SymbolCount)
                return false;
        }
        for (int symbol = 0; symbol < stakes.Length; symbol++)
        {
            stakes[symbol] = store.GetInt(keys.Stake(slot, symbol));
            credited[symbol] = store.GetInt(keys.Credited(slot, symbol));
            if (stakes[symbol] < 0 || credited[symbol] < 0)
                return false;
        }
        // Rounds kept before the house's keeping was recorded read as credited as their amounts say.
        // So are rounds kept before their time was: absent reads as 0, no time.
        into.Fill(faces, stakes, credited, kept: store.GetInt(keys.Kept(slot)) != 0, minute: store.GetInt(keys.Minute(slot)));
        return true;
    }
}
