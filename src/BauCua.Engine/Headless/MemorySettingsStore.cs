using BauCua.Game;

namespace BauCua.Engine.Headless;

/// <summary>A settings store kept in memory; what was last flushed stands for what is on disk.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> flushed = new(StringComparer.Ordinal);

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

    public void SetInt(string key, int value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void Flush()
    {
        FlushCount++;
        if (SameAsFlushed())
            return;
        WriteCount++;
        flushed.Clear();
        foreach (var (key, value) in values)
            flushed[key] = value;
    }

    // A plain loop: the table flushes every frame, and a query with a lambda would allocate each time.
    private bool SameAsFlushed()
    {
        if (values.Count != flushed.Count)
            return false;
        foreach (var (key, value) in values)
        {
            if (!flushed.TryGetValue(key, out var stored) || stored != value)
                return false;
        }
        return true;
    }
}
