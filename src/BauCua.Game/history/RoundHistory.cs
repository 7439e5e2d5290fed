using System.Collections;

namespace BauCua.Game.History;

/// <summary>
/// The last openings of the bowl, newest first, as a ring of slots with the newest slot and the count. Each
/// slot keeps one record, filled again when the ring comes round to it. The ring notes which slots changed,
/// so that its owner in the store, <see cref="Storage.StoredHistory"/>, writes only those.
/// </summary>
internal sealed class RoundHistory : IReadOnlyList<RoundRecord>
{
    public const int Capacity = 100;

    private readonly RoundRecord[] ring = new RoundRecord[Capacity];
    // The newest round's slot; an empty ring starts so that its first round lands in slot 0.
    private int head = Capacity - 1;
    private int count;
    // Rounds added since the last save, newest first; only their slots are written.
    private int unsaved;

    public RoundHistory()
    {
        for (int slot = 0; slot < Capacity; slot++)
            ring[slot] = new RoundRecord();
    }

    public int Count => count;

    /// <summary>The round <paramref name="age"/> openings before the newest (0 is the newest).</summary>
    public RoundRecord this[int age] =>
        (uint)age < (uint)count ? ring[SlotOf(age)] : throw new ArgumentOutOfRangeException(nameof(age));

    public IReadOnlyList<RoundRecord> Rounds => this;

    public RoundRecord? Last => count > 0 ? ring[head] : null;

    /// <summary>Whether rounds were added since the last save.</summary>
    public bool Unsaved => unsaved > 0;

    public void Add(RoundRecord round) => Next().Fill(round);

    /// <summary>Adds a round from the opening's own arrays, which are copied.</summary>
    public void Add(ReadOnlySpan<int> faces, ReadOnlySpan<int> stakes, ReadOnlySpan<int> credited, bool kept, int minute) =>
        Next().Fill(faces, stakes, credited, kept, minute);

    private RoundRecord Next()
    {
        head = (head + 1) % Capacity;
        count = Math.Min(count + 1, Capacity);
        unsaved = Math.Min(unsaved + 1, Capacity);
        return ring[head];
    }

    /// <summary>The newest round's slot.</summary>
    internal int Head => head;

    /// <summary>
    /// Lays out rounds read from a store, newest first: in their own slots, <paramref name="newest"/> the newest,
    /// when the stored ring has this ring's size; else anew, newest last, all of them to be saved again.
    /// </summary>
    internal void Restore(IReadOnlyList<RoundRecord> newestFirst, int newest, bool sameRing)
    {
        count = newestFirst.Count;
        head = sameRing ? newest : Math.Max(count - 1, 0);
        for (int age = 0; age < count; age++)
            ring[SlotOf(age)].Fill(newestFirst[age]);
        unsaved = sameRing ? 0 : count;
    }

    /// <summary>How many rounds were added since the last call, newest first from <see cref="Head"/>; the ring counts them as saved.</summary>
    internal int TakeUnsaved()
    {
        int taken = unsaved;
        unsaved = 0;
        return taken;
    }

    public IEnumerator<RoundRecord> GetEnumerator()
    {
        for (int age = 0; age < count; age++)
            yield return ring[SlotOf(age)];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal int SlotOf(int age) => (head - age + Capacity) % Capacity;
}
