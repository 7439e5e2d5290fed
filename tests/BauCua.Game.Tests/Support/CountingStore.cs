using BauCua.Engine.Headless;
using BauCua.Platform;

namespace BauCua.Game.Tests.Support;

/// <summary>A memory store that counts every read and every write made to it.</summary>
internal sealed class CountingStore(params (string Key, int Value)[] initial) : ISettingsStore
{
    private readonly MemorySettingsStore inner = new(initial.Select(kv => KeyValuePair.Create(kv.Key, kv.Value)));

    /// <summary>The values as of the last flush.</summary>
    public IReadOnlyDictionary<string, int> Flushed => inner.Flushed;

    public int Reads { get; private set; }

    /// <summary>Every key written, once per call, in order.</summary>
    public List<string> Writes { get; } = [];

    public int GetInt(string key)
    {
        Reads++;
        return inner.GetInt(key);
    }

    public void SetInt(string key, int value)
    {
        Writes.Add(key);
        inner.SetInt(key, value);
    }

    public bool HasKey(string key)
    {
        Reads++;
        return inner.HasKey(key);
    }

    public event Action? Flushing
    {
        add => inner.Flushing += value;
        remove => inner.Flushing -= value;
    }

    public void Flush() => inner.Flush();
}
