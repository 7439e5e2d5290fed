using BauCua.Engine.Files;
using BauCua.Engine.Headless;
using BauCua.Engine.Services;

namespace BauCua.Engine.Tests.Services;

/// <summary>
/// The file store writes on its own thread: a flush never waits for the disk, the values handed while a write
/// is under way land together in the next write, newest last, and waiting for the writes (as a quit does)
/// returns only once the last one is on disk.
/// </summary>
public sealed class StoreWriterThreadTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "baucua-writer-" + Guid.NewGuid().ToString("N"));
    private readonly HeldDisk disk = new();

    public void Dispose()
    {
        disk.Release();
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
    }

    private int OnDisk() => new JsonFileSettingsStore(new RecordingLog(), dir).GetInt("playerScore");

    [Fact]
    public void Flushes_return_while_the_disk_is_held_and_what_they_handed_meanwhile_lands_as_one_write_of_the_newest()
    {
        var store = new JsonFileSettingsStore(new RecordingLog(), dir, disk);
        store.SetInt("playerScore", 1);
        store.Flush();
        Assert.True(disk.Syncing.Wait(TimeSpan.FromSeconds(10)), "the writer never started its write");

        foreach (var frame in new[] { 2, 3, 4 })
        {
            store.SetInt("playerScore", frame);
            store.Flush();
        }
        Assert.Equal(0, store.WriteCount);

        disk.Release();
        store.WaitWritten();
        Assert.Equal(4, OnDisk());
        Assert.Equal(2, store.WriteCount);
    }

    [Fact]
    public void A_bounded_wait_gives_up_while_the_disk_is_held_and_succeeds_once_it_is_let_go()
    {
        var store = new JsonFileSettingsStore(new RecordingLog(), dir, disk);
        store.SetInt("playerScore", 1);
        store.Flush();
        Assert.True(disk.Syncing.Wait(TimeSpan.FromSeconds(10)), "the writer never started its write");

        Assert.False(store.WaitForWrites(TimeSpan.FromMilliseconds(100)));
        disk.Release();
        Assert.True(store.WaitForWrites(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void Every_hand_off_wakes_the_writer_at_once()
    {
        var store = new JsonFileSettingsStore(new RecordingLog(), dir);
        // The thread is started by the first hand-off and then sleeps: the later ones must wake it, well before it would end idle.
        for (var value = 1; value <= 5; value++)
        {
            store.SetInt("playerScore", value);
            store.Flush();
            Assert.True(store.WaitForWrites(TimeSpan.FromSeconds(10)), $"write {value} was not made within 10 s: the writer was not woken");
        }
        Assert.Equal(5, OnDisk());
    }

    [Fact]
    public async Task A_quit_returns_only_once_the_last_frame_is_on_disk()
    {
        var store = new JsonFileSettingsStore(new RecordingLog(), dir, disk);
        var host = new HeadlessHost(dir, [], store);
        store.SetInt("playerScore", 4321);
        host.Step(TimeSpan.FromSeconds(1.0 / 60));
        Assert.True(disk.Syncing.Wait(TimeSpan.FromSeconds(10)), "the writer never started its write");
        store.SetInt("playerScore", 1234);

        var quit = Task.Run(host.Quit);
        Assert.NotSame(quit, await Task.WhenAny(quit, Task.Delay(200)));
        disk.Release();
        await quit.WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(1234, OnDisk());
    }

    // The real file system, whose sync waits until the test lets it go on.
    private sealed class HeldDisk : IFileWrites
    {
        private readonly ManualResetEventSlim released = new();

        public ManualResetEventSlim Syncing { get; } = new();

        public void Release() => released.Set();

        public Stream Create(string path) => SystemFileWrites.Instance.Create(path);

        public void Sync(Stream stream)
        {
            Syncing.Set();
            released.Wait(TimeSpan.FromSeconds(30));
            SystemFileWrites.Instance.Sync(stream);
        }

        public void Replace(string source, string target) => SystemFileWrites.Instance.Replace(source, target);
    }
}
