using BauCua.Engine.Files;
using BauCua.Platform;

namespace BauCua.Desktop.Window;

/// <summary>Takes the data folder's lock for the game's whole run.</summary>
internal static class DataFolderGuard
{
    /// <summary>
    /// The lock, held until disposed; <paramref name="alreadyOpen"/> says another game holds it. A folder where
    /// no lock can be made (read-only, say) is played on without one, with a warning: the settings store still
    /// never writes over a file another game changed.
    /// </summary>
    public static DataFolderLock? Take(string dataDir, ILog log, out bool alreadyOpen)
    {
        alreadyOpen = false;
        try
        {
            var taken = DataFolderLock.TryAcquire(dataDir);
            alreadyOpen = taken is null;
            return taken;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning($"cannot lock the data folder {dataDir} ({e.Message}); playing on without the lock");
            return null;
        }
    }
}
