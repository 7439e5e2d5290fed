using System.Runtime.InteropServices;
using BauCua.Platform;

namespace BauCua.Engine.Headless;

/// <summary>A settings store kept in memory; what was last flushed stands for what is on disk.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> flushed = new(StringComparer.Ordinal);
    // Keys whose value changed since the last flush, with that value: the host flushes every frame, so a flush looks at these only.
    private readonly Dictionary<string, int> changed = new(StringComparer.Ordinal);

    /// <summary>A store whose disk already holds <paramref name="initial"/>.</summary>
    public MemorySettingsStore(IEnumerable<KeyValuePair<string, int>>? initial = null)
    {
        foreach (var (key, value) in initial ?? [])
        {
            values[key] = value;
            flushed[key] = value;
        }
    }

    /// <summary>The values as of the last flush.</summary>
    public IReadOnlyDictionary<string, int> Flushed => flushed;

    /// <summary>How many times <see cref="Flush"/> was called.</summary>
    public int FlushCount { get; private set; }

    /// <summary>How many flushes had something to write.</summary>
    public int WriteCount { get; private set; }

    public int GetInt(string key) => values.GetValueOrDefault(key);

    public void SetInt(string key, int value)
    {
        ref int stored = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out bool existed);
        if (existed && stored == value)
            return;
        stored = value;
        changed[key] = value;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void Flush()
    {
        FlushCount++;
        if (changed.Count == 0)
            return;
        // Keys are never removed, so the values differ from the flushed ones only where a changed key does.
        bool differs = false;
        foreach (var (key, value) in changed)
        {
            ref int stored = ref CollectionsMarshal.GetValueRefOrAddDefault(flushed, key, out bool existed);
            differs |= !existed || stored != value;
            stored = value;
        }
        changed.Clear();
        if (differs)
            WriteCount++;
    }
}
