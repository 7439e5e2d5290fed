using BauCua.Engine.Headless;
using BauCua.Platform;

namespace BauCua.Testing;

/// <summary>
/// A memory store that counts every read, and notes every claim and every write made through the writers it
/// hands out. Its values can be put in at the start, as a file would have held them.
/// </summary>
internal sealed class CountingStore : ISettingsStore
{
    private readonly MemorySettingsStore inner;

    public CountingStore(params (string Key, int Value)[] initial) =>
        inner = new MemorySettingsStore(initial.Select(kv => KeyValuePair.Create(kv.Key, kv.Value)));

    /// <summary>The values as of the last flush.</summary>
    public IReadOnlyDictionary<string, int> Flushed => inner.Flushed;

    public int FlushCount => inner.FlushCount;

    /// <summary>How many times a value was looked up.</summary>
    public int Reads { get; private set; }

    /// <summary>Every key claimed, in order.</summary>
    public List<string> Claims { get; } = [];

    /// <summary>Every key written, once per write, in order.</summary>
    public List<string> Writes { get; } = [];

    public int GetInt(string key)
    {
        Reads++;
        return inner.GetInt(key);
    }

    public bool HasKey(string key)
    {
        Reads++;
        return inner.HasKey(key);
    }

    public KeyWriter Claim(string key)
    {
        var writer = inner.Claim(key);
        Claims.Add(key);
        return new Counted(this, writer);
    }

    public event Action? Flushing
    {
        add => inner.Flushing += value;
        remove => inner.Flushing -= value;
    }

    public void Flush() => inner.Flush();

    private sealed class Counted(CountingStore store, KeyWriter inner) : KeyWriter(inner.Key)
    {
        public override void Set(int value)
        {
            store.Writes.Add(Key.Name);
            inner.Set(value);
        }
    }
}
