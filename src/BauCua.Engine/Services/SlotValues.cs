using BauCua.Platform;

namespace BauCua.Engine.Services;

/// <summary>
/// A store's integers by slot: every key gets a slot the first time it is bound or set, in that order, which
/// is also the order the file lists them in. A bound handle reaches its slot without hashing the text. A copy
/// of them is what the writer thread writes, and what the file holds as far as the writer knows.
/// </summary>
internal sealed class SlotValues
{
    private readonly Dictionary<string, int> slotOf = new(StringComparer.Ordinal);
    private string[] names = new string[64];
    private int[] values = new int[64];
    private bool[] present = new bool[64];

    /// <summary>Slots handed out so far, present or not.</summary>
    public int Count { get; private set; }

    public string NameAt(int slot) => names[slot];

    public int ValueAt(int slot) => values[slot];

    public bool PresentAt(int slot) => present[slot];

    public StoreKey Bind(string key) => new(key, SlotOf(key));

    /// <summary>The slot of a handle this table bound, else of its text.</summary>
    public int SlotOf(StoreKey key) =>
        (uint)key.Slot < (uint)Count && ReferenceEquals(names[key.Slot], key.Name) ? key.Slot : SlotOf(key.Name);

    public int SlotOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (slotOf.TryGetValue(key, out int slot))
            return slot;
        if (Count == names.Length)
        {
            Array.Resize(ref names, Count * 2);
            Array.Resize(ref values, Count * 2);
            Array.Resize(ref present, Count * 2);
        }
        slot = Count++;
        names[slot] = key;
        slotOf.Add(key, slot);
        return slot;
    }

    /// <summary>The value of a key never stored is 0.</summary>
    public int Get(string key) => slotOf.TryGetValue(key, out int slot) ? values[slot] : 0;

    public bool Has(string key) => slotOf.TryGetValue(key, out int slot) && present[slot];

    /// <summary>Stores the value; false when the slot held it already.</summary>
    public bool Set(int slot, int value)
    {
        if (present[slot] && values[slot] == value)
            return false;
        values[slot] = value;
        present[slot] = true;
        return true;
    }

    /// <summary>Adds a key read from a file; false when it is there already.</summary>
    public bool TryAdd(string key, int value)
    {
        int slot = SlotOf(key);
        if (present[slot])
            return false;
        Set(slot, value);
        return true;
    }

    /// <summary>Forgets every value; the slots stay bound.</summary>
    public void Clear()
    {
        Array.Clear(values, 0, Count);
        Array.Clear(present, 0, Count);
    }

    /// <summary>Makes <paramref name="copy"/> hold the present values and no others, reusing its arrays.</summary>
    public void CopyTo(SlotValues copy)
    {
        if (copy.MirrorOf(this))
        {
            // A copy made from this table has its slots: the values go across whole, new slots join at the end.
            for (int slot = copy.Count; slot < Count; slot++)
                copy.SlotOf(names[slot]);
            Array.Copy(values, copy.values, Count);
            Array.Copy(present, copy.present, Count);
            return;
        }
        copy.Clear();
        for (int slot = 0; slot < Count; slot++)
        {
            if (present[slot])
                copy.Set(copy.SlotLike(this, slot), values[slot]);
        }
    }

    /// <summary>Whether both hold the same keys with the same values, whatever their slots.</summary>
    public bool SameAs(SlotValues other)
    {
        int held = 0;
        for (int slot = 0; slot < Count; slot++)
        {
            if (!present[slot])
                continue;
            held++;
            int theirs = other.FindLike(this, slot);
            if (theirs < 0 || !other.present[theirs] || other.values[theirs] != values[slot])
                return false;
        }
        return held == other.PresentCount();
    }

    // Whether every slot of this table holds the key of the same slot of the other, and no more.
    private bool MirrorOf(SlotValues other)
    {
        if (Count > other.Count)
            return false;
        for (int slot = 0; slot < Count; slot++)
        {
            if (!ReferenceEquals(names[slot], other.names[slot]))
                return false;
        }
        return true;
    }

    private int PresentCount()
    {
        int held = 0;
        for (int slot = 0; slot < Count; slot++)
        {
            if (present[slot])
                held++;
        }
        return held;
    }

    // This table's slot of the key in another table's slot; a copy made from that table keeps its slots, so the
    // key nearly always stands at the same place.
    private int FindLike(SlotValues other, int slot)
    {
        var name = other.names[slot];
        if (slot < Count && ReferenceEquals(names[slot], name))
            return slot;
        return slotOf.TryGetValue(name, out int found) ? found : -1;
    }

    private int SlotLike(SlotValues other, int slot)
    {
        int found = FindLike(other, slot);
        return found >= 0 ? found : SlotOf(other.names[slot]);
    }
}
