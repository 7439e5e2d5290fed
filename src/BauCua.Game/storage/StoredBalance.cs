namespace BauCua.Game.Storage;

/// <summary>
/// The owner of the player's money in the store: the balance, key <c>playerScore</c>, and the stakes in play,
/// key <c>stakesInPlay</c> (staked on a turn whose bowl has not been opened yet), and the stakes given back on
/// leaving a table that the menu has not told of yet, key <c>stakesReturned</c>. It claims all three, so it is their only writer.
/// The table keeps both every frame and at quit; the scores screen reads them.
/// </summary>
/// <remarks>
/// Both are set in the same call, and the host flushes once at the end of the frame, so they land in the same
/// atomic write of the file: after a crash the next table gives back exactly what was in play, once.
/// </remarks>
internal sealed class StoredBalance
{
    /// <summary>The store key of the balance.</summary>
    internal const string Key = "playerScore";

    /// <summary>The store key of the stakes in play.</summary>
    internal const string StakesKey = "stakesInPlay";

    /// <summary>The store key of the stakes given back when a table was last left, until the menu has said so.</summary>
    internal const string ReturnedKey = "stakesReturned";

    /// <summary>The balance a table starts with when nothing above 0 is stored.</summary>
    internal const int Starting = 5000;

    private readonly KeyWriter balanceWriter;
    private readonly KeyWriter stakesWriter;
    private readonly KeyWriter returnedWriter;
    private int returned;
    private int balance;
    // Whether the store holds the key at all: setting the 0 an absent key reads as still writes it, as a plain store write did.
    private bool kept;
    private int stakesInPlay;

    internal StoredBalance(ISettingsStore store)
    {
        balanceWriter = store.Claim(Key);
        stakesWriter = store.Claim(StakesKey);
        returnedWriter = store.Claim(ReturnedKey);
        returned = Math.Max(0, store.GetInt(returnedWriter.Key));
        balance = store.GetInt(balanceWriter.Key);
        kept = store.HasKey(balanceWriter.Key);
        // Only the game writes it, and never below 0; a hand-edited debt is not money in play.
        stakesInPlay = Math.Max(0, store.GetInt(stakesWriter.Key));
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
            balanceWriter.Set(value);
            if (changed)
                Changed?.Invoke(value);
        }
    }

    /// <summary>What lay on a turn that was never opened when the last table stopped: the player's, to be given back.</summary>
    public int StakesInPlay => stakesInPlay;

    /// <summary>
    /// What a table starts with: the stored balance with the stakes in play given back, when that is above 0,
    /// else <see cref="Starting"/>.
    /// </summary>
    public int TableStart
    {
        get
        {
            long money = (long)balance + stakesInPlay;
            return money > 0 ? (int)Math.Min(money, int.MaxValue) : Starting;
        }
    }

    /// <summary>Notes stakes given back on leaving a table, added to any the menu has not said yet.</summary>
    public void NoteReturned(int amount)
    {
        if (amount <= 0)
            return;
        returned = (int)Math.Min((long)returned + amount, int.MaxValue);
        returnedWriter.Set(returned);
    }

    /// <summary>The stakes given back since the menu last said so, and forgets them: the menu says it once.</summary>
    public int TakeReturned()
    {
        int amount = returned;
        if (amount == 0)
            return 0;
        returned = 0;
        returnedWriter.Set(0);
        return amount;
    }

    /// <summary>Keeps the balance and the stakes in play together, for the same write.</summary>
    public void Keep(int newBalance, int newStakesInPlay)
    {
        Balance = newBalance;
        if (newStakesInPlay == stakesInPlay)
            return;
        stakesInPlay = newStakesInPlay;
        stakesWriter.Set(newStakesInPlay);
    }
}
