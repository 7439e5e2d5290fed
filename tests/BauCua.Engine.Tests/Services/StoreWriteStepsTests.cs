using BauCua.Engine.Files;
using BauCua.Engine.Headless;
using BauCua.Engine.Services;

namespace BauCua.Engine.Tests.Services;

/// <summary>
/// The steps of a store's write, seen through its file-writing seam: a temporary file is written whole and
/// synced to the disk before it is renamed over the settings file, so a crash leaves one of the two whole.
/// </summary>
public sealed class StoreWriteStepsTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "baucua-steps-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLog log = new();

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
    }

    private string FilePath => Path.Combine(dir, "settings.json");

    [Fact]
    public void A_write_creates_a_temporary_file_writes_it_whole_syncs_it_and_only_then_renames_it_over_the_settings()
    {
        var steps = new RecordingWrites();
        var store = new JsonFileSettingsStore(log, dir, steps);
        store.SetInt("playerScore", 4321);

        store.FlushWritten();

        var temp = Path.Combine(dir, $"settings.json.tmp-{Environment.ProcessId}");
        var length = new FileInfo(FilePath).Length;
        Assert.Equal([$"create {temp}", $"sync {temp} at {length} bytes", $"replace {temp} -> {FilePath}"], steps.Steps);
        Assert.Equal(4321, new JsonFileSettingsStore(log, dir).GetInt("playerScore"));
        Assert.False(File.Exists(temp));
    }

    [Fact]
    public void A_flush_with_nothing_changed_takes_no_step()
    {
        var steps = new RecordingWrites();
        var store = new JsonFileSettingsStore(log, dir, steps);
        store.SetInt("playerScore", 1);
        store.FlushWritten();
        steps.Steps.Clear();

        store.SetInt("playerScore", 1);
        store.FlushWritten();

        Assert.Empty(steps.Steps);
    }

    [Fact]
    public void Every_restart_writes_its_first_change_and_the_next_start_reads_it()
    {
        for (var launch = 1; launch <= 5; launch++)
        {
            var store = new JsonFileSettingsStore(log, dir);
            Assert.Equal(launch == 1 ? 0 : 1000 + launch - 1, store.GetInt("playerScore"));
            // The value the last launch wrote, set again, is no change; a new one is written at once.
            store.SetInt("playerScore", 1000 + launch - 1);
            store.FlushWritten();
            store.SetInt("playerScore", 1000 + launch);
            store.FlushWritten();
            Assert.Equal(launch == 1 ? 2 : 1, store.WriteCount);
        }
        Assert.Equal(1005, new JsonFileSettingsStore(log, dir).GetInt("playerScore"));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_value_changed_and_changed_back_after_a_restart_is_stored_as_it_ends()
    {
        var first = new JsonFileSettingsStore(log, dir);
        first.SetInt("playerScore", 5000);
        first.FlushWritten();

        // A stake and its cancel: away from what the file held at the start, and back to it.
        var second = new JsonFileSettingsStore(log, dir);
        second.SetInt("playerScore", 4990);
        second.FlushWritten();
        second.SetInt("playerScore", 5000);
        second.FlushWritten();

        Assert.Equal(5000, new JsonFileSettingsStore(log, dir).GetInt("playerScore"));
        Assert.Equal(2, second.WriteCount);
    }

    [Fact]
    public void A_write_that_failed_for_want_of_room_is_tried_again_at_the_next_flush_though_nothing_changed()
    {
        var disk = new FullOnce();
        var store = new JsonFileSettingsStore(log, dir, disk);
        store.SetInt("playerScore", 4321);
        store.FlushWritten();
        Assert.Equal(0, store.WriteCount);
        Assert.Contains("No space left", Assert.Single(log.Warnings), StringComparison.Ordinal);

        // The next frame changes nothing: the value must still reach the disk before the quit.
        store.FlushWritten();

        Assert.Equal(1, store.WriteCount);
        Assert.Equal(4321, new JsonFileSettingsStore(log, dir).GetInt("playerScore"));
        Assert.False(File.Exists(Path.Combine(dir, $"settings.json.tmp-{Environment.ProcessId}")));
    }

    // A disk that is full at the first rename, and has room again afterwards.
    private sealed class FullOnce : IFileWrites
    {
        private bool failed;

        public Stream Create(string path) => SystemFileWrites.Instance.Create(path);

        public void Sync(Stream stream) => SystemFileWrites.Instance.Sync(stream);

        public void Replace(string source, string target)
        {
            if (!failed)
            {
                failed = true;
                throw new IOException("No space left on device");
            }
            SystemFileWrites.Instance.Replace(source, target);
        }
    }

    // The real file system, with each step written down as it is taken.
    private sealed class RecordingWrites : IFileWrites
    {
        public List<string> Steps { get; } = [];

        public Stream Create(string path)
        {
            Steps.Add($"create {path}");
            return SystemFileWrites.Instance.Create(path);
        }

        public void Sync(Stream stream)
        {
            Steps.Add($"sync {((FileStream)stream).Name} at {stream.Length} bytes");
            SystemFileWrites.Instance.Sync(stream);
        }

        public void Replace(string source, string target)
        {
            Steps.Add($"replace {source} -> {target}");
            SystemFileWrites.Instance.Replace(source, target);
        }
    }
}
