using System.Runtime.CompilerServices;

namespace BauCua.Game.Storage;

/// <summary>
/// The owner of the player's balance in the store, key <c>playerScore</c>: the only writer of that key. The
/// table sets it every frame and at quit; the scores screen reads it.
/// </summary>
/// <remarks>
/// A later issue keeps the stakes in play beside the balance. They belong here, as a second value of this
/// owner set in the same call as the balance: the host flushes once at the end of the frame, so both land in
/// the same atomic write of the file and a kill can never leave one without the other.
/// </remarks>
internal sealed class StoredBalance
{
    /// <summary>The store key of the balance.</summary>
    internal const string Key = "playerScore";

    /// <summary>The balance a table starts with when nothing above 0 is stored.</summary>
    internal const int Starting = 5000;

    private readonly ISettingsStore store;
    private int balance;
    // Whether the store holds the key at all: setting the 0 an absent key reads as still writes it, as a plain store write did.
    private bool kept;

    internal StoredBalance(ISettingsStore store)
    {
        this.store = store;
        balance = store.GetInt(Key);
        kept = store.HasKey(Key);
    }

    /// <summary>Raised once for every change of <see cref="Balance"/>, with the new value; setting the same value raises nothing.</summary>
    public event Action<int>? Changed;

    /// <summary>The balance as stored: 0 when none is, and whatever a hand-edited file holds, even below 0.</summary>
    public int Balance
    {
        get => balance;
        set
        {
            if (value == balance && kept)
                return;
            bool changed = value != balance;
            balance = value;
            kept = true;
            Put(Key, value);
            if (changed)
                Changed?.Invoke(value);
        }
    }

    /// <summary>What a table starts with: the stored balance when it is above 0, else <see cref="Starting"/>.</summary>
    public int TableStart => balance > 0 ? balance : Starting;

    // Every write of this owner goes through here. The one-writer test reads the writing type off the stack,
    // so this frame is kept: never inlined, and unoptimised so that its call is not turned into a jump.
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.NoOptimization)]
    private void Put(string key, int value) => store.SetInt(key, value);
}
