using BauCua.Platform;

namespace BauCua.Engine.Files;

/// <summary>
/// Writes one file's contents on a thread of its own, so that no frame waits for the disk: contents handed while
/// a write is under way replace one another (only the newest is written), and each write is atomic. A failed
/// write is logged once and tried again with the next hand-off.
/// </summary>
internal sealed class BackgroundFileWriter
{
    private readonly string path;
    private readonly string temporaryPath;
    private readonly ILog log;
    private readonly IFileWrites writes;
    private readonly HandOffWorker<byte[]> worker;
    private bool warned;
    private volatile bool keptOffDisk;
    private int writeCount;

    public BackgroundFileWriter(string path, ILog log, IFileWrites writes)
    {
        this.path = path;
        temporaryPath = $"{path}.tmp-{Environment.ProcessId}";
        this.log = log;
        this.writes = writes;
        worker = new HandOffWorker<byte[]>("file writer " + Path.GetFileName(path), Write);
    }

    /// <summary>How many times the file was written.</summary>
    public int WriteCount => Volatile.Read(ref writeCount);

    /// <summary>Stops all writes from now on: the file there is not this writer's to replace.</summary>
    public void KeepOffDisk() => keptOffDisk = true;

    public void Hand(byte[] content) => worker.Hand(content, static (content, _) => content);

    /// <summary>Returns once every content handed so far is written, or its failure logged.</summary>
    public void WaitForWrites() => worker.WaitForAll(Timeout.InfiniteTimeSpan);

    private void Write(byte[] content)
    {
        if (keptOffDisk)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(writes, temporaryPath, path, content);
            Interlocked.Increment(ref writeCount);
            warned = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporaryPath);
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                // A stray temporary file does no harm; the next write makes a fresh one.
            }
            if (!warned)
                log.LogWarning($"cannot save {path} ({e.Message}); keeping it in memory");
            warned = true;
        }
    }
}
