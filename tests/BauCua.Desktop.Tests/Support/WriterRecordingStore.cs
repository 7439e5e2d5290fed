using System.Diagnostics;
using System.Runtime.CompilerServices;
using BauCua.Engine.Headless;
using BauCua.Game.History;
using BauCua.Platform;

namespace BauCua.Desktop.Tests.Support;

/// <summary>
/// A memory store that counts reads and notes, for every key, each type that called <see cref="SetInt"/> with it, read off the
/// call stack: the first frame outside this store. The round history and the statistics write for the records'
/// owner, so a write from one of them is charged to the type that called it.
/// </summary>
internal sealed class WriterRecordingStore(IEnumerable<KeyValuePair<string, int>>? initial = null) : ISettingsStore
{
    private static readonly Type[] partsOfAnOwner = [typeof(RoundHistory), typeof(RoundStats)];

    private readonly MemorySettingsStore inner = new(initial);
    private readonly Dictionary<string, HashSet<string>> writers = new(StringComparer.Ordinal);

    /// <summary>Each key written, with the name of every type that wrote it.</summary>
    public IReadOnlyDictionary<string, HashSet<string>> Writers => writers;

    public IReadOnlyDictionary<string, int> Flushed => inner.Flushed;

    public int FlushCount => inner.FlushCount;

    /// <summary>How many times a value was looked up.</summary>
    public int Reads { get; private set; }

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

    public event Action? Flushing
    {
        add => inner.Flushing += value;
        remove => inner.Flushing -= value;
    }

    public void Flush() => inner.Flush();

    // A handle write is charged as a text write, to whoever called it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void SetInt(StoreKey key, int value) => SetInt(key.Name, value);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void SetInt(string key, int value)
    {
        if (!writers.TryGetValue(key, out var names))
            writers[key] = names = [];
        names.Add(Writer());
        inner.SetInt(key, value);
    }

    private static string Writer()
    {
        foreach (var frame in new StackTrace(1, fNeedFileInfo: false).GetFrames())
        {
            var type = frame.GetMethod()?.DeclaringType;
            // A lambda, an iterator or a local function belongs to the type it was written in.
            while (type is { DeclaringType: not null } && type.Name.StartsWith('<'))
                type = type.DeclaringType;
            if (type is null || type == typeof(WriterRecordingStore) || partsOfAnOwner.Contains(type))
                continue;
            return type.Name;
        }
        return "(unknown)";
    }
}
