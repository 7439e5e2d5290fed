using System.Globalization;
using BauCua.Game.History;

namespace BauCua.Game.Storage;

/// <summary>
/// The round history's keys in one store, each as a <typeparamref name="T"/>: a bound key to read it, or the
/// key's writer. The newest slot, the count, the ring's size and each slot's values.
/// </summary>
internal sealed class HistoryKeys<T>
{
    private static readonly string[,] faceNames = Names("Face", RoundRecord.DiceCount);
    private static readonly string[,] stakeNames = Names("Stake", RoundRecord.SymbolCount);
    private static readonly string[,] creditedNames = Names("Credited", RoundRecord.SymbolCount);
    private static readonly string[] keptNames = SlotNames("Kept");
    private static readonly string[] minuteNames = SlotNames("Time");

    private readonly T[,] faces = new T[RoundHistory.Capacity, RoundRecord.DiceCount];
    private readonly T[,] stakes = new T[RoundHistory.Capacity, RoundRecord.SymbolCount];
    private readonly T[,] credited = new T[RoundHistory.Capacity, RoundRecord.SymbolCount];
    private readonly T[] kept = new T[RoundHistory.Capacity];
    private readonly T[] minutes = new T[RoundHistory.Capacity];

    /// <summary>Takes every key through <paramref name="take"/>, in the order the store lists them.</summary>
    public HistoryKeys(Func<string, T> take)
    {
        Count = take(StoredHistory.CountKey);
        Head = take(StoredHistory.HeadKey);
        Ring = take(StoredHistory.RingKey);
        for (int slot = 0; slot < RoundHistory.Capacity; slot++)
        {
            for (int die = 0; die < RoundRecord.DiceCount; die++)
                faces[slot, die] = take(faceNames[slot, die]);
            for (int symbol = 0; symbol < RoundRecord.SymbolCount; symbol++)
            {
                stakes[slot, symbol] = take(stakeNames[slot, symbol]);
                credited[slot, symbol] = take(creditedNames[slot, symbol]);
            }
            kept[slot] = take(keptNames[slot]);
            minutes[slot] = take(minuteNames[slot]);
        }
    }

    public T Count { get; }

    public T Head { get; }

    public T Ring { get; }

    public T Face(int slot, int die) => faces[slot, die];

    public T Stake(int slot, int symbol) => stakes[slot, symbol];

    public T Credited(int slot, int symbol) => credited[slot, symbol];

    /// <summary>Whether the house kept the slot's stakes, 1 or 0.</summary>
    public T Kept(int slot) => kept[slot];

    /// <summary>When the slot's bowl was opened, in minutes since <see cref="RoundRecord.Epoch"/>; absent before times were kept.</summary>
    public T Minute(int slot) => minutes[slot];

    private static string[] SlotNames(string field) =>
        [.. Enumerable.Range(0, RoundHistory.Capacity).Select(slot => string.Create(CultureInfo.InvariantCulture, $"history{slot}{field}"))];

    private static string[,] Names(string field, int count)
    {
        var names = new string[RoundHistory.Capacity, count];
        for (int slot = 0; slot < RoundHistory.Capacity; slot++)
        {
            for (int index = 0; index < count; index++)
                names[slot, index] = string.Create(CultureInfo.InvariantCulture, $"history{slot}{field}{index}");
        }
        return names;
    }
}
