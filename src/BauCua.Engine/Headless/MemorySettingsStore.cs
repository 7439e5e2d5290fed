using BauCua.Engine.Services;
using BauCua.Platform;

namespace BauCua.Engine.Headless;

/// <summary>A settings store kept in memory; what was last flushed stands for what is on disk.</summary>
public sealed class MemorySettingsStore : SlotStore
{
    // The flushed values by the same slots as the Values.
    private int[] flushedValues = new int[64];
    private bool[] flushedPresent = new bool[64];
    // Slots whose value changed since the last flush, each once: the host flushes every frame, so a flush looks at these only.
    private int[] changed = new int[64];
    private bool[] listed = new bool[64];
    private int changedCount;

    /// <summary>A store whose disk already holds <paramref name="initial"/>.</summary>
    public MemorySettingsStore(IEnumerable<KeyValuePair<string, int>>? initial = null)
    {
        foreach (var (key, value) in initial ?? [])
            Values.Set(Values.SlotOf(key), value);
        Grow();
        for (int slot = 0; slot < Values.Count; slot++)
            (flushedValues[slot], flushedPresent[slot]) = (Values.ValueAt(slot), true);
    }

    /// <summary>The values as of the last flush; a new copy at each call.</summary>
    public IReadOnlyDictionary<string, int> Flushed
    {
        get
        {
            var copy = new Dictionary<string, int>(StringComparer.Ordinal);
            // Slots bound and never set lie past the arrays, and were never flushed.
            for (int slot = 0; slot < Math.Min(Values.Count, flushedPresent.Length); slot++)
            {
                if (flushedPresent[slot])
                    copy[Values.NameAt(slot)] = flushedValues[slot];
            }
            return copy;
        }
    }

    /// <summary>
    /// Puts a value in as a test sets up its case, outside any writer: for keys no owner has claimed (the game's
    /// owners claim theirs when they are made). A claimed key is refused, as its owner would no longer hold
    /// what the store does.
    /// </summary>
    public void SetInt(string key, int value)
    {
        if (IsClaimed(key))
            throw new InvalidOperationException($"the stored key \"{key}\" has its owner; only its writer changes it");
        Set(Values.SlotOf(key), value);
    }

    /// <summary>How many times <see cref="Flush"/> was called.</summary>
    public int FlushCount { get; private set; }

    /// <summary>How many flushes had something to write.</summary>
    public int WriteCount { get; private set; }

    public override void Flush()
    {
        RaiseFlushing();
        FlushCount++;
        if (changedCount == 0)
            return;
        // Keys are never removed, so the values differ from the flushed ones only where a changed slot does.
        bool differs = false;
        for (int i = 0; i < changedCount; i++)
        {
            int slot = changed[i];
            listed[slot] = false;
            int value = Values.ValueAt(slot);
            differs |= !flushedPresent[slot] || flushedValues[slot] != value;
            (flushedValues[slot], flushedPresent[slot]) = (value, true);
        }
        changedCount = 0;
        if (differs)
            WriteCount++;
    }

    private protected override void Set(int slot, int value)
    {
        if (!Values.Set(slot, value))
            return;
        Grow();
        if (listed[slot])
            return;
        listed[slot] = true;
        changed[changedCount++] = slot;
    }

    // Keeps the arrays by slot as long as the slots handed out.
    private void Grow()
    {
        if (changed.Length >= Values.Count)
            return;
        int size = Math.Max(Values.Count, changed.Length * 2);
        Array.Resize(ref flushedValues, size);
        Array.Resize(ref flushedPresent, size);
        Array.Resize(ref changed, size);
        Array.Resize(ref listed, size);
    }
}
