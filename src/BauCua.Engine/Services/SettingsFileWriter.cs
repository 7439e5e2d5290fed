using System.Buffers;
using System.Text.Json;
using BauCua.Engine.Files;
using BauCua.Platform;

namespace BauCua.Engine.Services;

/// <summary>
/// Writes a settings store's file on a thread of its own, so that no frame waits for the disk. The store hands
/// it a copy of its values at each flush that changed something; copies handed while a write is under way are
/// merged into one (only the newest counts), and writes land in the order handed. Each write goes through a
/// synced temporary file renamed over the old one, so the file is always the old or the new version whole; a
/// file changed on disk by someone else since the writer last read or wrote it is never written over.
/// </summary>
internal sealed class SettingsFileWriter
{
    private readonly string filePath;
    private readonly string dataDir;
    private readonly string tempPath;
    private readonly ILog log;
    private readonly IFileWrites writes;
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private readonly HandOffWorker<StoreSnapshot> worker;
    // What the file holds as far as this writer knows; only the writer thread touches these after the start.
    private readonly StoreSnapshot onDisk;
    private FileStamp? knownStamp;
    private byte[]? knownBytes;
    private bool warnedWrite;
    private volatile bool keptOffDisk;
    private volatile bool lastWriteFailed;
    private int writeCount;

    public SettingsFileWriter(string filePath, ILog log, IFileWrites writes, StoreSnapshot onDisk, FileStamp? stamp, byte[]? bytes)
    {
        this.filePath = filePath;
        dataDir = Path.GetDirectoryName(filePath)!;
        tempPath = TemporaryPath(filePath, Environment.ProcessId);
        this.log = log;
        this.writes = writes;
        this.onDisk = onDisk;
        knownStamp = stamp;
        knownBytes = bytes;
        worker = new HandOffWorker<StoreSnapshot>("settings writer", Write);
    }

    /// <summary>Set once the file must not be written again this session; the values stay in memory.</summary>
    public bool KeptOffDisk => keptOffDisk;

    /// <summary>Whether the last write failed, so that the next flush tries again.</summary>
    public bool LastWriteFailed => lastWriteFailed;

    /// <summary>How many times the file was written.</summary>
    public int WriteCount => Volatile.Read(ref writeCount);

    public static string TemporaryPath(string filePath, int processId) => $"{filePath}.tmp-{processId}";

    /// <summary>Stops all writes from now on: the file is not the store's to write.</summary>
    public void KeepOffDisk() => keptOffDisk = true;

    /// <summary>Takes a copy of <paramref name="values"/> to write; returns at once.</summary>
    public void Hand(SlotValues values) => worker.Hand(values, static (values, reuse) =>
    {
        var copy = reuse ?? new StoreSnapshot();
        values.CopyTo(copy);
        return copy;
    });

    /// <summary>Returns once every copy handed so far is written, or its failure logged.</summary>
    public void WaitForWrites() => worker.WaitForAll();

    private void Write(StoreSnapshot values)
    {
        if (keptOffDisk || values.SameAs(onDisk))
            return;
        if (ChangedOnDisk())
        {
            keptOffDisk = true;
            log.LogWarning($"settings file {filePath} changed on disk since the game read it (another game or program wrote it); leaving it as it is, so changes stay in memory this session");
            return;
        }
        try
        {
            Directory.CreateDirectory(dataDir);
            var content = Serialize(values);
            AtomicFile.Write(writes, tempPath, filePath, content);
            Interlocked.Increment(ref writeCount);
            knownBytes = content.ToArray();
            knownStamp = StampOrNull();
            onDisk.CopyFrom(values);
            lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tempPath);
            lastWriteFailed = true;
            if (!warnedWrite)
                log.LogWarning($"cannot save settings to {filePath} ({e.Message}); keeping them in memory");
            warnedWrite = true;
        }
    }

    // A cheap look at the stamp first; only a different stamp costs a read, and the same bytes under a new
    // stamp (a copy put back, say) are no change.
    private bool ChangedOnDisk()
    {
        FileStamp? now;
        try
        {
            now = UntrustedFile.StampOf(filePath);
        }
        catch (UntrustedFileException)
        {
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Whatever stops the look stops the write too, and the write says so.
            return false;
        }
        if (now is null)
            return false;
        if (now == knownStamp)
            return false;
        if (knownBytes is null)
            return true;
        try
        {
            if (!UntrustedFile.Read(filePath, JsonFileSettingsStore.MaxFileBytes).AsSpan().SequenceEqual(knownBytes))
                return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
        knownStamp = now;
        return false;
    }

    private FileStamp? StampOrNull()
    {
        try
        {
            return UntrustedFile.StampOf(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private ReadOnlySpan<byte> Serialize(StoreSnapshot values)
    {
        buffer.Clear();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            for (int i = 0; i < values.Count; i++)
                writer.WriteNumber(values.NameAt(i), values.ValueAt(i));
            writer.WriteEndObject();
        }
        buffer.GetSpan(1)[0] = (byte)'\n';
        buffer.Advance(1);
        return buffer.WrittenSpan;
    }

    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file does no harm; the next write makes a fresh one.
        }
    }
}
