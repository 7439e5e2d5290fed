namespace BauCua.Desktop.Frames;

/// <summary>The frame loop's demands heard as one: the earliest frame any of them needs.</summary>
internal sealed class FrameDemands(IReadOnlyList<IFrameDemand> all) : IFrameDemand
{
    public TimeSpan? FrameDue(TimeSpan now)
    {
        TimeSpan? first = null;
        // Indexing, not foreach: the list is an interface and its enumerator would allocate every frame.
        for (var i = 0; i < all.Count; i++)
        {
            first = Earlier(first, all[i].FrameDue(now));
            if (first <= now)
                return first;
        }
        return first;
    }

    /// <summary>The earlier of two times, where null is never.</summary>
    public static TimeSpan? Earlier(TimeSpan? a, TimeSpan? b) => a is not { } x ? b : b is not { } y ? a : x < y ? x : y;
}
