using System.Buffers;
using System.Text.Json;
using BauCua.Engine.Files;
using BauCua.Platform;

namespace BauCua.Engine.Services;

/// <summary>
/// Writes a settings store's file on a thread of its own, so that no frame waits for the disk. The store hands
/// it a copy of its values at each flush that changed something; copies handed while a write is under way are
/// merged into one (only the newest counts), and writes land in the order handed. Each write goes through a
/// synced temporary file renamed over the old one, so the file is always the old or the new version whole. A
/// file changed on disk by someone else since the writer last read or wrote it is first kept beside itself
/// under a dated name, never deleted nor written over, so neither writer loses anything. A file that is a
/// symbolic link stays one: the write replaces the file it leads to.
/// </summary>
internal sealed class SettingsFileWriter
{
    // A file rewritten again while its last version was being kept is kept again, a few times at most.
    private const int maxLooks = 3;

    private readonly string filePath;
    private readonly int processId = Environment.ProcessId;
    // Values of the file that are not whole numbers, written back as they stood unless the key is set since.
    private readonly IReadOnlyList<KeyValuePair<string, string>> keptAsIs;
    private string? keptVersion;
    private readonly ILog log;
    private readonly IFileWrites writes;
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private readonly HandOffWorker<SlotValues> worker;
    // What the file holds as far as this writer knows; only the writer thread touches these after the start.
    private readonly SlotValues onDisk;
    private FileStamp? knownStamp;
    private byte[]? knownBytes;
    private bool warnedWrite;
    private volatile bool keptOffDisk;
    private volatile bool lastWriteFailed;
    private int writeCount;

    public SettingsFileWriter(string filePath, ILog log, IFileWrites writes, SlotValues onDisk, FileStamp? stamp, byte[]? bytes,
        IReadOnlyList<KeyValuePair<string, string>> keptAsIs)
    {
        this.filePath = filePath;
        this.keptAsIs = keptAsIs;
        this.log = log;
        this.writes = writes;
        this.onDisk = onDisk;
        knownStamp = stamp;
        knownBytes = bytes;
        worker = new HandOffWorker<SlotValues>("settings writer", Write);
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
        var copy = reuse ?? new SlotValues();
        values.CopyTo(copy);
        return copy;
    });

    /// <summary>Where the last version another program wrote was kept, handed out once.</summary>
    public string? TakeKeptVersion() => Interlocked.Exchange(ref keptVersion, null);

    /// <summary>Returns once every copy handed so far is written, or its failure logged; false when <paramref name="timeout"/> passed first.</summary>
    public bool WaitForWrites(TimeSpan timeout) => worker.WaitForAll(timeout);

    private void Write(SlotValues values)
    {
        if (keptOffDisk || values.SameAs(onDisk))
            return;
        var target = LinkTarget(filePath);
        var tempPath = TemporaryPath(target, processId);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var content = Serialize(values);
            AtomicFile.WriteTemporary(writes, tempPath, content);
            // Stamped before the rename, which keeps it: a stamp taken after could be another writer's file.
            var written = StampOrNull(tempPath);
            // What another program wrote is kept before anything replaces it (if it cannot be, nothing does).
            for (var look = 0; look < maxLooks && ChangedOnDisk(target); look++)
                KeepOtherVersion(target, target);
            // Where the system can, the new file and the old then swap places in one step, so that a version
            // another program puts there after that look is left at the temporary path, and kept from there.
            if (writes.Exchange(tempPath, target))
            {
                if (ChangedOnDisk(tempPath))
                    KeepOtherVersion(tempPath, target);
                else
                    TryDelete(tempPath);
            }
            else
            {
                writes.Replace(tempPath, target);
            }
            Interlocked.Increment(ref writeCount);
            knownBytes = content.ToArray();
            knownStamp = written;
            values.CopyTo(onDisk);
            lastWriteFailed = false;
            warnedWrite = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tempPath);
            lastWriteFailed = true;
            if (!warnedWrite)
                log.LogWarning($"cannot save settings to {target} ({e.Message}); keeping them in memory and trying again at the next frame");
            warnedWrite = true;
        }
    }

    // The file a link leads to, so that the link itself stays; the path itself when it is no link, or a broken one.
    public static string LinkTarget(string filePath)
    {
        try
        {
            var info = new FileInfo(filePath);
            return info.LinkTarget is null ? filePath : info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? filePath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A loop: the path is refused as a file, and kept aside below like any other stranger.
            return filePath;
        }
    }

    // Keeps the version another program left at <paramref name="found"/> under a dated name beside the
    // settings file: a temporary path it was swapped to is renamed there; the settings file itself is copied,
    // or moved when it is no file.
    private void KeepOtherVersion(string found, string target)
    {
        var aside = AsideFile.FreeName(target, "changed");
        if (found != target)
        {
            try
            {
                Move(found, aside);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Swapped back, the other version stays the file and is looked at again at the next write.
                writes.Exchange(found, target);
                throw;
            }
            Kept(target, aside);
            return;
        }
        byte[]? content;
        FileStamp? kept = null;
        try
        {
            content = UntrustedFile.Read(target, long.MaxValue / 2, out var read);
            kept = read;
        }
        catch (UntrustedFileException)
        {
            content = null;
        }
        if (content is null)
        {
            Move(target, aside);
        }
        else
        {
            using var copy = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            copy.Write(content);
            copy.Flush(flushToDisk: true);
        }
        Kept(target, aside);
        // What was kept is now known: only a newer change is kept again.
        knownStamp = kept;
        knownBytes = content;
    }

    private static void Move(string from, string to)
    {
        if (Directory.Exists(from))
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: false);
    }

    private void Kept(string target, string aside)
    {
        log.LogWarning($"settings file {target} changed on disk since the game read it (another game or program wrote it); kept that version as {aside} and saved the game's values");
        Volatile.Write(ref keptVersion, aside);
    }

    // A cheap look at the stamp first; only a different stamp costs a read, and the same bytes under a new
    // stamp (a copy put back, say) are no change.
    private bool ChangedOnDisk(string target)
    {
        FileStamp? now;
        try
        {
            now = UntrustedFile.StampOf(target);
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
            if (!UntrustedFile.Read(target, JsonFileSettingsStore.MaxFileBytes).AsSpan().SequenceEqual(knownBytes))
                return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
        knownStamp = now;
        return false;
    }

    private static FileStamp? StampOrNull(string target)
    {
        try
        {
            return UntrustedFile.StampOf(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private ReadOnlySpan<byte> Serialize(SlotValues values)
    {
        buffer.Clear();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            for (int slot = 0; slot < values.Count; slot++)
            {
                if (values.PresentAt(slot))
                    writer.WriteNumber(values.NameAt(slot), values.ValueAt(slot));
            }
            foreach (var (name, raw) in keptAsIs)
            {
                if (!values.Has(name))
                {
                    writer.WritePropertyName(name);
                    writer.WriteRawValue(raw);
                }
            }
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
