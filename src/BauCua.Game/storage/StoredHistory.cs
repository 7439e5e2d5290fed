using BauCua.Game.History;

namespace BauCua.Game.Storage;

/// <summary>
/// The owner of the round history's keys (<c>historyCount</c>, <c>historyHead</c>, <c>historyRing</c> and each
/// slot's <c>history{slot}…</c> values), which it claims, so it is their only writer. The store holds the rounds
/// as a ring of slots with the newest slot and the count, so a save writes only the slots of new rounds.
/// </summary>
internal sealed class StoredHistory
{
    internal const string CountKey = "historyCount";
    internal const string HeadKey = "historyHead";
    /// <summary>How many slots the stored ring has; files written before it kept a ring of <see cref="OldCapacity"/>.</summary>
    internal const string RingKey = "historyRing";
    internal const int OldCapacity = 10;

    private readonly HistoryKeys<KeyWriter> writers;

    internal StoredHistory(ISettingsStore store)
    {
        Rounds = Read(store);
        writers = new HistoryKeys<KeyWriter>(store.Claim);
    }

    /// <summary>The rounds, as read at the start and added since.</summary>
    public RoundHistory Rounds { get; }

    /// <summary>
    /// What the store holds: the ring a save wrote, or a ring of ten written before the ring grew. A newest slot
    /// out of range reads nothing; a slot missing or holding values no opening could have left ends the list there.
    /// </summary>
    public static RoundHistory Read(ISettingsStore store)
    {
        var history = new RoundHistory();
        var keys = new HistoryKeys<StoreKey>(store.Bind);
        int ringSize = store.HasKey(keys.Ring) ? store.GetInt(keys.Ring) : OldCapacity;
        int stored = Math.Clamp(store.GetInt(keys.Count), 0, Math.Min(ringSize, RoundHistory.Capacity));
        int newest = store.GetInt(keys.Head);
        if (ringSize is < 1 or > RoundHistory.Capacity || stored == 0 || !store.HasKey(keys.Head) || (uint)newest >= ringSize)
            return history;
        var read = new List<RoundRecord>(stored);
        for (int age = 0; age < stored; age++)
        {
            var round = new RoundRecord();
            if (!Read(store, keys, (newest - age + ringSize) % ringSize, round))
                break;
            read.Add(round);
        }
        // A ring of this size keeps its slots; an older, smaller one is laid out anew and written in full at the next save.
        history.Restore(read, newest, sameRing: ringSize == RoundHistory.Capacity);
        return history;
    }

    /// <summary>
    /// Writes the rounds added since the last save, each into its own slot, then the newest slot and the count;
    /// the store keeps a value it already holds as it is.
    /// </summary>
    public void Save()
    {
        for (int age = Rounds.TakeUnsaved() - 1; age >= 0; age--)
            Write(Rounds.SlotOf(age), Rounds[age]);
        writers.Head.Set(Rounds.Head);
        writers.Count.Set(Rounds.Count);
        writers.Ring.Set(RoundHistory.Capacity);
    }

    private void Write(int slot, RoundRecord round)
    {
        for (int die = 0; die < RoundRecord.DiceCount; die++)
            writers.Face(slot, die).Set(round.FaceOf(die));
        for (int symbol = 0; symbol < RoundRecord.SymbolCount; symbol++)
        {
            writers.Stake(slot, symbol).Set(round.StakeOf(symbol));
            writers.Credited(slot, symbol).Set(round.CreditOf(symbol));
        }
        writers.Kept(slot).Set(round.Kept ? 1 : 0);
        writers.Minute(slot).Set(round.Minute);
    }

    // Fills the record from the slot; false when the slot is missing or holds values no opening could have left.
    private static bool Read(ISettingsStore store, HistoryKeys<StoreKey> keys, int slot, RoundRecord into)
    {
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
