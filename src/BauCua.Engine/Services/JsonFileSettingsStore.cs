using System.Globalization;
using System.Text.Json;
using BauCua.Engine.Files;
using BauCua.Platform;

namespace BauCua.Engine.Services;

/// <summary>
/// Integers kept in one small JSON object, <c>settings.json</c> in the data folder. A flush that changed a
/// value hands a copy of the values to the store's <see cref="SettingsFileWriter"/>, which writes it on its own
/// thread, in order, through a synced temporary file renamed over the old one, so the file is always either
/// the old or the new version and no frame waits for the disk. A file that is not a JSON object at all is
/// moved aside and kept; within an object, a value that is not a whole number is kept as it stands and a key
/// given twice falls back to its default, each logged. A read-only file, or a folder that cannot be written,
/// leaves the values in memory. The file is read as untrusted (a regular file only, at most
/// <see cref="MaxFileBytes"/>, UTF-8 with or without a byte order mark). A file changed on disk by another
/// program since the store last read or wrote it is kept beside itself before the game's values replace it.
/// None of these stops the game.
/// </summary>
public sealed class JsonFileSettingsStore : SlotStore
{
    /// <summary>Files larger than this are not settings this game wrote.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private const string fileName = "settings.json";

    private readonly SlotValues onDisk = new();
    // Values that are not whole numbers, by key, as the file wrote them; written back until the key is set.
    private readonly Dictionary<string, string> keptAsIs = new(StringComparer.Ordinal);
    private readonly HashSet<string> namedBadValues = new(StringComparer.Ordinal);
    private readonly ILog log;
    private readonly SettingsFileWriter writer;
    // The file as the store read it; handed to the writer, which keeps it from then on.
    private FileStamp? readStamp;
    private byte[]? readBytes;
    private bool readOnly;
    // Set by a write that changed a value: the table flushes every frame, and most frames change nothing.
    private bool changed = true;

    /// <summary>Opens the store in <paramref name="dataDir"/>, or in <see cref="DefaultDataDir"/> when null.</summary>
    public JsonFileSettingsStore(ILog log, string? dataDir = null)
        : this(log, dataDir, SystemFileWrites.Instance)
    {
    }

    /// <summary>Opens the store with its writes going through <paramref name="writes"/>.</summary>
    public JsonFileSettingsStore(ILog log, string? dataDir, IFileWrites writes)
    {
        this.log = log;
        DataDir = dataDir ?? DataFolder.Resolve(log);
        FilePath = Path.Combine(DataDir, fileName);
        Load();
        writer = new SettingsFileWriter(FilePath, log, writes, onDisk, readStamp, readBytes, [.. keptAsIs]);
        if (readOnly)
            writer.KeepOffDisk();
        RemoveStaleTemporaries();
    }

    public string DataDir { get; }

    public string FilePath { get; }

    /// <summary>How many times the file was written.</summary>
    public int WriteCount => writer.WriteCount;

    /// <summary><c>$XDG_DATA_HOME/baucua</c>, or <c>~/.local/share/baucua</c> when that is unset or not absolute; always absolute.</summary>
    public static string DefaultDataDir() => DataFolder.Resolve();

    public override void Flush()
    {
        RaiseFlushing();
        // A write that failed is tried again at the next flush, as the disk may have room again.
        if (writer.KeptOffDisk || !(changed || writer.LastWriteFailed))
            return;
        changed = false;
        writer.Hand(Values);
    }

    public override void WaitForWrites() => writer.WaitForWrites(Timeout.InfiniteTimeSpan);

    public override bool WaitForWrites(TimeSpan timeout) => writer.WaitForWrites(timeout);

    public override string? TakeKeptVersion() => writer.TakeKeptVersion();

    private protected override void Set(int slot, int value) => changed |= Values.Set(slot, value);

    // A key the game reads whose value it cannot: said once, when the game first asks for it. A key no part of
    // the game asks for is a later version's, kept quietly.
    private protected override void Asked(string key)
    {
        if (keptAsIs.Count == 0 || !keptAsIs.ContainsKey(key) || !namedBadValues.Add(key))
            return;
        log.LogWarning($"settings file {FilePath}: {Shown(key)} is not a whole number; it falls back to its default, its value and the rest of the file are kept");
    }

    private void Load()
    {
        string? fault;
        try
        {
            var content = UntrustedFile.Read(FilePath, MaxFileBytes, out var stamp);
            fault = Parse(content);
            if (fault is null)
            {
                readBytes = content;
                readStamp = stamp;
            }
            // Someone made the file read-only to keep it as it is; a rename would replace it all the same.
            if (fault is null && new FileInfo(FilePath).IsReadOnly)
            {
                readOnly = true;
                log.LogWarning($"settings file {FilePath} is read-only; changes stay in memory this session");
            }
        }
        catch (FileNotFoundException)
        {
            return;
        }
        catch (UntrustedFileException e)
        {
            fault = "it " + e.Reason;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = e.Message;
        }
        if (fault is null)
            return;
        Values.Clear();
        onDisk.Clear();
        keptAsIs.Clear();
        MoveAside(fault);
    }

    // Returns what is wrong with the file as a whole, or null when it loaded. A key whose value is not a whole
    // number (a later version's, say) is kept as it stands and written back unchanged, and reads as absent, so
    // its owner falls back to the default; a key given twice trusts neither value. Either is logged by name.
    private string? Parse(byte[] content)
    {
        // An editor may have saved the file with a byte order mark; it is no part of the JSON.
        var text = Utf8Text.WithoutByteOrderMark(content);
        // Checked first for the whole file: the JSON reader would throw on a bad name or text only when read.
        if (Utf8Text.Problem(text.Span) is { } notText)
            return notText;
        var numbers = new List<KeyValuePair<string, int>>();
        var given = new Dictionary<string, int>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return "it is not a JSON object";
            foreach (var property in document.RootElement.EnumerateObject())
            {
                given[property.Name] = given.GetValueOrDefault(property.Name) + 1;
                if (property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out var value))
                    numbers.Add(KeyValuePair.Create(property.Name, value));
                else
                    keptAsIs[property.Name] = property.Value.GetRawText();
            }
        }
        catch (JsonException e)
        {
            keptAsIs.Clear();
            return "it is not valid JSON: " + e.Message;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            keptAsIs.Clear();
            return "it is not valid text: " + e.Message;
        }
        foreach (var (key, value) in numbers)
        {
            if (given[key] == 1)
            {
                Values.TryAdd(key, value);
                onDisk.TryAdd(key, value);
            }
        }
        foreach (var (key, count) in given)
        {
            if (count > 1)
            {
                keptAsIs.Remove(key);
                log.LogWarning($"settings file {FilePath}: {Shown(key)} is given {count} times; it falls back to its default, the rest of the file is kept");
            }
        }
        return null;
    }

    // A key as JSON writes it, so that no control character of it reaches the log line.
    private static string Shown(string key) => "\"" + JsonEncodedText.Encode(key).ToString() + "\"";

    private void MoveAside(string fault)
    {
        // A JSON error quotes the bad text, which may hold a line break.
        fault = Utf8Text.OneLine(fault);
        onDisk.Clear();
        try
        {
            var aside = AsideFile.Move(FilePath);
            log.LogWarning($"settings file {FilePath} could not be read ({fault}); moved it to {aside} and started with empty settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The bad file stays where it is, so nothing may be written over it.
            readOnly = true;
            log.LogWarning($"settings file {FilePath} could not be read ({fault}) nor moved aside ({e.Message}); settings stay in memory this session");
        }
    }

    // A game killed during a write leaves its temporary file behind, beside the file a link leads to where the
    // settings file is one; it was never the settings, so it goes.
    private void RemoveStaleTemporaries()
    {
        var target = SettingsFileWriter.LinkTarget(FilePath);
        var folder = Path.GetDirectoryName(target)!;
        var name = Path.GetFileName(target) + ".tmp-";
        string[] temporaries;
        try
        {
            temporaries = Directory.Exists(folder) ? Directory.GetFiles(folder, name + "*") : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var temp in temporaries)
        {
            // One still being written by another running game is left to it.
            if (int.TryParse(Path.GetFileName(temp).AsSpan(name.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var pid) && IsRunning(pid))
                continue;
            SettingsFileWriter.TryDelete(temp);
        }
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }
}
