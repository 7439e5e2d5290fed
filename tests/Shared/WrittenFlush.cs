using BauCua.Platform;

namespace BauCua.Testing;

/// <summary>The file store writes on a thread of its own; a test that reads the file waits for it first.</summary>
internal static class WrittenFlush
{
    /// <summary>Flushes and waits until the write is on disk.</summary>
    public static void FlushWritten(this ISettingsStore store)
    {
        store.Flush();
        store.WaitForWrites();
    }
}
