using BauCua.Platform;

namespace BauCua.Testing;

/// <summary>The file store writes on a thread of its own; a test that reads the file waits for it first.</summary>
internal static class WrittenFlush
{
    /// <summary>Long enough for any write on a busy machine, and shorter than an idle writer thread lives, so a writer that is never woken fails the test instead of hanging it.</summary>
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    /// <summary>Flushes and waits until the write is on disk.</summary>
    public static void FlushWritten(this ISettingsStore store)
    {
        store.Flush();
        store.WaitWritten();
    }

    /// <summary>Waits until every write flushed so far is on disk; throws when the writer is still at it after <see cref="Bound"/>.</summary>
    public static void WaitWritten(this ISettingsStore store)
    {
        if (!store.WaitForWrites(Bound))
            throw new TimeoutException($"the settings store's writer did not finish its writes within {Bound.TotalSeconds:0} s: its thread was never woken, or the disk hangs");
    }
}
