/*
 * Gives each stored value of the round history a name and a bound key. The names are built once
 * and shared by all instances, while the constructor binds them to the store it is given. After
 * that the accessors only index arrays, by ring slot and then by die or symbol id.
 */
using System.Globalization;

namespace BauCua.Game.History;

/// <summary>The round history's keys, bound once to one store: the newest slot, the count and each slot's values.</summary>
internal sealed class HistoryKeys
{
    private static readonly string[,] faceNames = Names("Face", RoundRecord.DiceCount);
    private static readonly string[,] stakeNames = Names("Stake", RoundRecord.SymbolCount);
    private static readonly string[,] creditedNames = Names("Credited", RoundRecord.SymbolCount);
    private static readonly string[] keptNames = SlotNames("Kept");
    /// <summary>
    /// The stored name says Time although the value is in minutes; changing the word would leave
    /// times already saved under the old name unread.
    /// </summary>
    private static readonly string[] minuteNames = SlotNames("Time");

    private readonly StoreKey[,] faces = new StoreKey[RoundHistory.Capacity, RoundRecord.DiceCount];
    private readonly StoreKey[,] stakes = new StoreKey[RoundHistory.Capacity, RoundRecord.SymbolCount];
    private readonly StoreKey[,] credited = new StoreKey[RoundHistory.Capacity, RoundRecord.SymbolCount];
    private readonly StoreKey[] kept = new StoreKey[RoundHistory.Capacity];
    private readonly StoreKey[] minutes = new StoreKey[RoundHistory.Capacity];

    /// <summary>
    /// Binds everything up front: 17 keys a slot (3 faces, 6 stakes, 6 credited, kept and minute)
    /// for 100 slots, plus three for the whole ring, makes 1,703.
    /// </summary>
    public HistoryKeys(ISettingsStore store)
    {
        Store = store;
        Count = store.Bind(RoundHistory.CountKey);
        Head = store.Bind(RoundHistory.HeadKey);
        Ring = store.Bind(RoundHistory.RingKey);
        for (int slot = 0; slot < RoundHistory.Capacity; slot++)
        {
            for (int die = 0; die < RoundRecord.DiceCount; die++)
                faces[slot, die] = store.Bind(faceNames[slot, die]);
            for (int symbol = 0; symbol < RoundRecord.SymbolCount; symbol++)
            {
                stakes[slot, symbol] = store.Bind(stakeNames[slot, symbol]);
                credited[slot, symbol] = store.Bind(creditedNames[slot, symbol]);
            }
            kept[slot] = store.Bind(keptNames[slot]);
            minutes[slot] = store.Bind(minuteNames[slot]);
        }
    }

    public ISettingsStore Store { get; }

    public StoreKey Count { get; }

    public StoreKey Head { get; }

    public StoreKey Ring { get; }

    /// <summary>
    /// The slot is a place in the ring, not a round's age; RoundHistory.SlotOf converts. With the
    /// head at 2, age 5 is slot (2 − 5 + 100) % 100 = 97.
    /// </summary>
    public StoreKey Face(int slot, int die) => faces[slot, die];

    public StoreKey Stake(int slot, int symbol) => stakes[slot, symbol];

    public StoreKey Credited(int slot, int symbol) => credited[slot, symbol];

    /// <summary>Whether the house kept the slot's stakes, 1 or 0.</summary>
    public StoreKey Kept(int slot) => kept[slot];

    /// <summary>When the slot's bowl was opened, in minutes since <see cref="RoundRecord.Epoch"/>; absent before times were kept.</summary>
    public StoreKey Minute(int slot) => minutes[slot];

    /// <summary>
    /// Slot 7 with "Kept" gives "history7Kept"; the invariant culture keeps names the same under
    /// any system language.
    /// </summary>
    private static string[] SlotNames(string field) =>
        [.. Enumerable.Range(0, RoundHistory.Capacity).Select(slot => string.Create(CultureInfo.InvariantCulture, $"history{slot}{field}"))];

    private static string[,] Names(string field, int count)
    {
        var names = new string[RoundHistory.Capacity, count];
        for (int slot = 0; slot < RoundHistory.Capacity; slot++)
        {
            // The field word parts the two numbers, so slot 12, die 2 is "history12Face2" and no
            // two pairs share a name.
            for (int index = 0; index < count; index++)
                names[slot, index] = string.Create(CultureInfo.InvariantCulture, $"history{slot}{field}{index}");
        }
        return names;
    }
}
