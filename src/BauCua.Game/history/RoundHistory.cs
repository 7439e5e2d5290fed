using System.Collections;
using System.Globalization;

namespace BauCua.Game.History;

/// <summary>
/// The last openings of the bowl, newest first, kept in the settings store beside the balance. The store holds
/// them as a ring of slots with the newest slot and the count, so recording a round writes only its own slot.
/// Only <see cref="Storage.StoredRecords"/>, the owner of these keys, loads and saves them in the game.
/// </summary>
internal sealed class RoundHistory : IReadOnlyList<RoundRecord>
{
    public const int Capacity = 10;
    internal const string CountKey = "historyCount";
    internal const string HeadKey = "historyHead";

    private readonly RoundRecord[] ring = new RoundRecord[Capacity];
    // The newest round's slot; an empty ring starts so that its first round lands in slot 0.
    private int head = Capacity - 1;
    private int count;
    // Rounds added since the last save, newest first; only their slots are written.
    private int unsaved;
    // What each slot holds in the store as far as this history loaded or saved it, so a save writes only what differs.
    private readonly RoundRecord?[] stored = new RoundRecord?[Capacity];
    private int storedHead = -1;
    private int storedCount = -1;

    public int Count => count;

    /// <summary>The round <paramref name="age"/> openings before the newest (0 is the newest).</summary>
    public RoundRecord this[int age] =>
        (uint)age < (uint)count ? ring[SlotOf(age)] : throw new ArgumentOutOfRangeException(nameof(age));

    public IReadOnlyList<RoundRecord> Rounds => this;

    public RoundRecord? Last => count > 0 ? ring[head] : null;

    public void Add(RoundRecord round)
    {
        head = (head + 1) % Capacity;
        ring[head] = round;
        count = Math.Min(count + 1, Capacity);
        unsaved = Math.Min(unsaved + 1, Capacity);
    }

    /// <summary>
    /// Reads what <see cref="Save"/> wrote. A newest slot out of range loads nothing; a slot missing or holding
    /// values no opening could have left ends the list there.
    /// </summary>
    public static RoundHistory Load(ISettingsStore store)
    {
        var history = new RoundHistory();
        int stored = Math.Clamp(store.GetInt(CountKey), 0, Capacity);
        int newest = store.GetInt(HeadKey);
        if (stored == 0 || !store.HasKey(HeadKey) || (uint)newest >= Capacity)
            return history;
        history.head = newest;
        for (int age = 0; age < stored; age++)
        {
            if (Read(store, history.SlotOf(age)) is not { } round)
                break;
            history.ring[history.SlotOf(age)] = round;
            history.stored[history.SlotOf(age)] = round;
            history.count++;
        }
        return history;
    }

    /// <summary>Writes the rounds added since the last save, each into its own slot, then the newest slot and the count.</summary>
    public void Save(ISettingsStore store)
    {
        for (int age = unsaved - 1; age >= 0; age--)
        {
            int slot = SlotOf(age);
            Write(store, slot, ring[slot], stored[slot]);
            stored[slot] = ring[slot];
        }
        unsaved = 0;
        if (storedHead != head)
            store.SetInt(HeadKey, head);
        if (storedCount != count)
            store.SetInt(CountKey, count);
        (storedHead, storedCount) = (head, count);
    }

    public IEnumerator<RoundRecord> GetEnumerator()
    {
        for (int age = 0; age < count; age++)
            yield return ring[SlotOf(age)];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private int SlotOf(int age) => (head - age + Capacity) % Capacity;

    private static readonly string[,] faceKeys = Keys("Face", RoundRecord.DiceCount);
    private static readonly string[,] stakeKeys = Keys("Stake", RoundRecord.SymbolCount);
    private static readonly string[,] creditedKeys = Keys("Credited", RoundRecord.SymbolCount);
    private static readonly string[] keptKeys =
        [.. Enumerable.Range(0, Capacity).Select(slot => string.Create(CultureInfo.InvariantCulture, $"history{slot}Kept"))];

    internal static string FaceKey(int slot, int die) => faceKeys[slot, die];

    internal static string StakeKey(int slot, int symbol) => stakeKeys[slot, symbol];

    internal static string CreditedKey(int slot, int symbol) => creditedKeys[slot, symbol];

    internal static string KeptKey(int slot) => keptKeys[slot];

    private static string[,] Keys(string field, int count)
    {
        var keys = new string[Capacity, count];
        for (int slot = 0; slot < Capacity; slot++)
        {
            for (int index = 0; index < count; index++)
                keys[slot, index] = string.Create(CultureInfo.InvariantCulture, $"history{slot}{field}{index}");
        }
        return keys;
    }

    // Writes the values of the round that the slot does not hold already; with nothing known, all of them.
    private static void Write(ISettingsStore store, int slot, RoundRecord round, RoundRecord? held)
    {
        for (int die = 0; die < RoundRecord.DiceCount; die++)
        {
            if (held is null || held.FaceOf(die) != round.FaceOf(die))
                store.SetInt(FaceKey(slot, die), round.FaceOf(die));
        }
        for (int symbol = 0; symbol < RoundRecord.SymbolCount; symbol++)
        {
            if (held is null || held.StakeOf(symbol) != round.StakeOf(symbol))
                store.SetInt(StakeKey(slot, symbol), round.StakeOf(symbol));
            if (held is null || held.CreditOf(symbol) != round.CreditOf(symbol))
                store.SetInt(CreditedKey(slot, symbol), round.CreditOf(symbol));
        }
        if (held is null || held.Kept != round.Kept)
            store.SetInt(KeptKey(slot), round.Kept ? 1 : 0);
    }

    private static RoundRecord? Read(ISettingsStore store, int slot)
    {
        var faces = new int[RoundRecord.DiceCount];
        var stakes = new int[RoundRecord.SymbolCount];
        var credited = new int[RoundRecord.SymbolCount];
        for (int die = 0; die < faces.Length; die++)
        {
            // An absent key reads as 0, which is a face; a slot never written must not pass for one.
            if (!store.HasKey(FaceKey(slot, die)))
                return null;
            faces[die] = store.GetInt(FaceKey(slot, die));
            if ((uint)faces[die] >= RoundRecord.SymbolCount)
                return null;
        }
        for (int symbol = 0; symbol < stakes.Length; symbol++)
        {
            stakes[symbol] = store.GetInt(StakeKey(slot, symbol));
            credited[symbol] = store.GetInt(CreditedKey(slot, symbol));
            if (stakes[symbol] < 0 || credited[symbol] < 0)
                return null;
        }
        // Rounds kept before the house's keeping was recorded read as credited as their amounts say.
        return new RoundRecord(faces, stakes, credited, kept: store.GetInt(KeptKey(slot)) != 0);
    }
}
