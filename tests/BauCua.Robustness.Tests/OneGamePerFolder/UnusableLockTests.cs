using System.Diagnostics;
using BauCua.Engine.Files;
using BauCua.Robustness.Tests.BadFiles;
using BauCua.Testing;
using BauCua.Robustness.Tests.Support;

namespace BauCua.Robustness.Tests.OneGamePerFolder;

/// <summary>
/// The game never plays without its folder's lock. A lock path that cannot be a lock stops the real game's
/// start with its own exit code and a line naming the path and what to do; a lock held by another process
/// refuses the start, and one whose holder is gone is taken at once.
/// </summary>
public sealed class UnusableLockTests : IDisposable
{
    private const int alreadyOpen = 5;
    private const int lockUnusable = 6;

    private readonly TempFolder folder = new("lockpath");

    public UnusableLockTests() => Directory.CreateDirectory(Data);

    public void Dispose() => folder.Dispose();

    private string Data => folder.File("data");

    private string LockPath => Path.Combine(Data, DataFolderLock.FileName);

    public static TheoryData<string> Kinds => new() { "folder", "dangling link", "link loop", "fifo", "link to a device" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_lock_path_that_is_no_file_stops_the_start_naming_it_and_what_to_do(string kind)
    {
        NotRegularFiles.Make(kind, LockPath, folder.Path);
        File.WriteAllText(Path.Combine(Data, "settings.json"), "{ \"playerScore\": 4321 }\n");
        var before = Directory.GetFileSystemEntries(Data).Order().ToArray();

        var game = GameProcess.Run(["--data-dir", Data], timeout: TimeSpan.FromSeconds(60));

        Assert.True(game.ExitCode == lockUnusable, $"{kind}: {game}");
        Assert.Contains(LockPath, game.Errors, StringComparison.Ordinal);
        Assert.Contains("remove or rename it", game.Errors, StringComparison.Ordinal);
        Assert.Equal(before, Directory.GetFileSystemEntries(Data).Order());
        Assert.Equal("{ \"playerScore\": 4321 }\n", File.ReadAllText(Path.Combine(Data, "settings.json")));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_lock_the_game_may_not_write_stops_the_start_naming_it()
    {
        // Root may write anywhere, so there the game runs as nobody.
        string[] asNobody = Environment.UserName == "root" ? ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", "env", "HOME=/tmp", "DOTNET_CLI_HOME=/tmp"] : [];
        const UnixFileMode readOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(Data, readOnly);
        try
        {
            // nobody may not reach the build (a checkout in a private folder), so it runs a copy beside the data.
        var gameFolder = asNobody.Length > 0 ? CopyOfTheGame() : null;
        var game = GameProcess.Run(["--data-dir", Data], gameFolder, TimeSpan.FromSeconds(60), asNobody);

            Assert.True(game.ExitCode == lockUnusable, game.ToString());
            Assert.Contains(LockPath, game.Errors, StringComparison.Ordinal);
            Assert.Empty(Directory.GetFileSystemEntries(Data));
        }
        finally
        {
            File.SetUnixFileMode(Data, readOnly | UnixFileMode.UserWrite);
        }
    }

    private string CopyOfTheGame()
    {
        var source = AppContext.BaseDirectory;
        var copy = folder.File("game");
        foreach (var dir in Directory.GetDirectories(source, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(copy, Path.GetRelativePath(source, dir)));
        Directory.CreateDirectory(copy);
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(copy, Path.GetRelativePath(source, file)));
        return copy;
    }

    [Fact]
    public void A_lock_another_process_holds_refuses_the_start_and_once_that_process_is_killed_the_lock_is_taken_at_once()
    {
        using var holder = Hold(LockPath);

        var second = GameProcess.Run(["--data-dir", Data]);
        Assert.True(second.ExitCode == alreadyOpen, second.ToString());
        Assert.Null(DataFolderLock.TryAcquire(Data));

        holder.Kill();
        holder.WaitForExit();
        using var taken = DataFolderLock.TryAcquire(Data);
        Assert.NotNull(taken);
    }

    [Fact]
    public void A_program_the_game_starts_does_not_keep_its_lock_after_the_game_lets_go()
    {
        var held = DataFolderLock.TryAcquire(Data);
        Assert.NotNull(held);
        // A browser opened from the menu lives on after the game: it must not inherit the lock.
        using var browser = Process.Start(new ProcessStartInfo("sleep", ["30"]) { UseShellExecute = false })!;
        try
        {
            held.Dispose();
            using var probe = Process.Start(new ProcessStartInfo("flock", ["--nonblock", LockPath, "true"]) { UseShellExecute = false })!;
            Assert.True(probe.WaitForExit(10_000));
            Assert.True(probe.ExitCode == 0, "the lock stayed held by a program the game started");
        }
        finally
        {
            browser.Kill();
        }
    }

    // Another process holding the folder's lock, as a running game would; the lock is its own, not its command's.
    private static Process Hold(string path)
    {
        var holder = Process.Start(new ProcessStartInfo("flock", ["--close", path, "sleep", "60"]) { UseShellExecute = false })!;
        var until = DateTime.UtcNow.AddSeconds(10);
        while (DataFolderLock.TryAcquire(Path.GetDirectoryName(path)!) is { } free)
        {
            free.Dispose();
            Assert.True(DateTime.UtcNow < until, "the holder never took the lock");
            Thread.Sleep(20);
        }
        return holder;
    }
}
