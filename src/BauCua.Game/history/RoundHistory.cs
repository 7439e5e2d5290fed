using System.Globalization;

namespace BauCua.Game;

/// <summary>The last openings of the bowl, newest first, kept in the settings store beside the balance.</summary>
internal sealed class RoundHistory
{
    public const int Capacity = 10;
    internal const string CountKey = "historyCount";

    private readonly List<RoundRecord> rounds = new(Capacity);

    public IReadOnlyList<RoundRecord> Rounds => rounds;

    public RoundRecord? Last => rounds.Count > 0 ? rounds[0] : null;

    public void Add(RoundRecord round)
    {
        rounds.Insert(0, round);
        if (rounds.Count > Capacity)
            rounds.RemoveAt(Capacity);
    }

    /// <summary>Reads what <see cref="Save"/> wrote; a slot missing or holding values no opening could have left ends the list there.</summary>
    public static RoundHistory Load(ISettingsStore store)
    {
        var history = new RoundHistory();
        int count = Math.Clamp(store.GetInt(CountKey), 0, Capacity);
        for (int slot = 0; slot < count; slot++)
        {
            if (Read(store, slot) is not { } round)
                break;
            history.rounds.Add(round);
        }
        return history;
    }

    public void Save(ISettingsStore store)
    {
        store.SetInt(CountKey, rounds.Count);
        for (int slot = 0; slot < rounds.Count; slot++)
        {
            RoundRecord round = rounds[slot];
            for (int die = 0; die < RoundRecord.DiceCount; die++)
                store.SetInt(FaceKey(slot, die), round.Faces[die]);
            for (int symbol = 0; symbol < RoundRecord.SymbolCount; symbol++)
            {
                store.SetInt(StakeKey(slot, symbol), round.Stakes[symbol]);
                store.SetInt(CreditedKey(slot, symbol), round.Credited[symbol]);
            }
        }
    }

    // Every opening saves every slot: the keys are made once, not formatted anew each time.
    private static readonly string[,] faceKeys = Keys("Face", RoundRecord.DiceCount);
    private static readonly string[,] stakeKeys = Keys("Stake", RoundRecord.SymbolCount);
    private static readonly string[,] creditedKeys = Keys("Credited", RoundRecord.SymbolCount);

    internal static string FaceKey(int slot, int die) => faceKeys[slot, die];

    internal static string StakeKey(int slot, int symbol) => stakeKeys[slot, symbol];

    internal static string CreditedKey(int slot, int symbol) => creditedKeys[slot, symbol];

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
        return new RoundRecord(faces, stakes, credited);
    }
}
