namespace BauCua.Desktop.Capture;

/// <summary>
/// Asks for a frame when the screenshot's request file appears or changes, so a window asleep at rest takes
/// the picture at once; the frame itself still decides from the file whether one is due.
/// </summary>
internal sealed class RequestFileWatch : IDisposable
{
    private readonly FileSystemWatcher? watcher;

    public RequestFileWatch(string requestPath, Action changed)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(requestPath));
        if (folder is null || !Directory.Exists(folder))
            return;
        watcher = new FileSystemWatcher(folder, Path.GetFileName(requestPath))
        {
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.CreationTime,
        };
        FileSystemEventHandler heard = (_, _) => changed();
        watcher.Created += heard;
        watcher.Changed += heard;
        watcher.Renamed += (_, _) => changed();
        watcher.EnableRaisingEvents = true;
    }

    public void Dispose() => watcher?.Dispose();
}
