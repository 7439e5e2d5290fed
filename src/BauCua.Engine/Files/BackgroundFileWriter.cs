using BauCua.Platform;

namespace BauCua.Engine.Files;

/// <summary>
/// Writes one file's contents on a thread of its own, so that no frame waits for the disk: contents handed while
/// a write is under way replace one another (only the newest is written), and each write is atomic. A failed
/// write is logged once and tried again with the next hand-off.
/// </summary>
public sealed class BackgroundFileWriter(string path, ILog log, IFileWrites writes)
{
    private static readonly TimeSpan idleEnd = TimeSpan.FromSeconds(30);

    private readonly string temporaryPath = $"{path}.tmp-{Environment.ProcessId}";
    private readonly object gate = new();
    private byte[]? pending;
    private bool writing;
    private bool threadRunning;
    private bool warned;
    private volatile bool keptOffDisk;
    private int writeCount;

    /// <summary>How many times the file was written.</summary>
    public int WriteCount => Volatile.Read(ref writeCount);

    /// <summary>Stops all writes from now on: the file there is not this writer's to replace.</summary>
    public void KeepOffDisk() => keptOffDisk = true;

    public void Hand(byte[] content)
    {
        lock (gate)
        {
            pending = content;
            if (!threadRunning)
            {
                threadRunning = true;
                new Thread(Run) { IsBackground = true, Name = "file writer " + Path.GetFileName(path) }.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Returns once every content handed so far is written, or its failure logged.</summary>
    public void WaitForWrites()
    {
        lock (gate)
        {
            while (pending is not null || writing)
                Monitor.Wait(gate);
        }
    }

    private void Run()
    {
        while (true)
        {
            byte[] next;
            lock (gate)
            {
                while (pending is null)
                {
                    if (!Monitor.Wait(gate, idleEnd) && pending is null)
                    {
                        threadRunning = false;
                        return;
                    }
                }
                next = pending;
                pending = null;
                writing = true;
            }
            try
            {
                Write(next);
            }
            finally
            {
                lock (gate)
                {
                    writing = false;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }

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
