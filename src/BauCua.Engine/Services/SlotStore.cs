using BauCua.Platform;

namespace BauCua.Engine.Services;

/// <summary>
/// A settings store whose values sit in slots: a key's text is looked up once, when an owner binds it, and the
/// handle reaches its slot from then on. Each store says what a changed value means to it. Values change only
/// through the writers <see cref="Claim"/> hands out, one per key.
/// </summary>
public abstract class SlotStore : ISettingsStore
{
    private protected SlotValues Values { get; } = new();

    private readonly HashSet<string> claimed = new(StringComparer.Ordinal);

    public event Action? Flushing;

    public int GetInt(string key)
    {
        Asked(key);
        return Values.Get(key);
    }

    public bool HasKey(string key)
    {
        Asked(key);
        return Values.Has(key);
    }

    public StoreKey Bind(string key)
    {
        Asked(key);
        return Values.Bind(key);
    }

    public int GetInt(StoreKey key) => Values.ValueAt(Values.SlotOf(key));

    public bool HasKey(StoreKey key) => Values.PresentAt(Values.SlotOf(key));

    public KeyWriter Claim(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!claimed.Add(key))
            throw new InvalidOperationException($"the stored key \"{key}\" has a writer already; each key has one owner, which claims it once");
        return new SlotWriter(this, Bind(key));
    }

    /// <summary>Whether <paramref name="key"/> has its writer.</summary>
    private protected bool IsClaimed(string key) => claimed.Contains(key);

    public abstract void Flush();

    /// <summary>Returns once everything flushed so far is written; a store that writes as it flushes has nothing to wait for.</summary>
    public virtual void WaitForWrites()
    {
    }

    /// <summary>As <see cref="WaitForWrites()"/>, but gives up after <paramref name="timeout"/>; false then.</summary>
    public virtual bool WaitForWrites(TimeSpan timeout) => true;

    /// <summary>Where a version of the file that another program wrote was kept, once; null when there is no news.</summary>
    public virtual string? TakeKeptVersion() => null;

    /// <summary>Told of every key the game reads by its text or binds: a key the game knows, not one only a file names.</summary>
    private protected virtual void Asked(string key)
    {
    }

    /// <summary>Writes the value into its slot and notes the change the store's way.</summary>
    private protected abstract void Set(int slot, int value);

    /// <summary>Lets the owners that gather a frame's changes write them; the first step of every flush.</summary>
    private protected void RaiseFlushing() => Flushing?.Invoke();

    private sealed class SlotWriter(SlotStore store, StoreKey key) : KeyWriter(key)
    {
        public override void Set(int value) => store.Set(store.Values.SlotOf(Key), value);
    }
}
