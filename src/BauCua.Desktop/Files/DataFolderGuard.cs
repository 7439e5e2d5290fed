using BauCua.Engine.Files;

namespace BauCua.Desktop.Files;

/// <summary>Takes the data folder's lock for the game's whole run; the game never plays without it.</summary>
internal static class DataFolderGuard
{
    /// <summary>
    /// The lock, held until disposed; null when another game holds it. A lock path that cannot be used
    /// throws <see cref="DataFolderLockException"/>, which stops the start: a game without its lock could not
    /// tell a second one off, and that one's writes would be refused without a word.
    /// </summary>
    public static DataFolderLock? Take(string dataDir) => DataFolderLock.TryAcquire(dataDir);
}
