namespace BauCua.Engine.Services;

/// <summary>The values of a store at one flush, in its key order: what the writer thread writes, or what the file holds.</summary>
internal sealed class StoreSnapshot
{
    private string[] names = new string[64];
    private int[] values = new int[64];

    public int Count { get; private set; }

    public string NameAt(int index) => names[index];

    public int ValueAt(int index) => values[index];

    public void Clear() => Count = 0;

    public void Add(string name, int value)
    {
        if (Count == names.Length)
        {
            Array.Resize(ref names, Count * 2);
            Array.Resize(ref values, Count * 2);
        }
        names[Count] = name;
        values[Count++] = value;
    }

    public void CopyFrom(StoreSnapshot other)
    {
        Clear();
        for (int i = 0; i < other.Count; i++)
            Add(other.names[i], other.values[i]);
    }

    /// <summary>Whether both hold the same keys with the same values, whatever their order.</summary>
    public bool SameAs(StoreSnapshot other)
    {
        if (Count != other.Count)
            return false;
        for (int i = 0; i < Count; i++)
        {
            // Keys only ever join at the end, so the same keys nearly always stand at the same places.
            if (string.Equals(names[i], other.names[i], StringComparison.Ordinal) ? values[i] != other.values[i] : !Holds(other, names[i], values[i]))
                return false;
        }
        return true;
    }

    public bool Has(string name)
    {
        for (int i = 0; i < Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    private static bool Holds(StoreSnapshot snapshot, string name, int value)
    {
        for (int i = 0; i < snapshot.Count; i++)
        {
            if (string.Equals(snapshot.names[i], name, StringComparison.Ordinal))
                return snapshot.values[i] == value;
        }
        return false;
    }
}
