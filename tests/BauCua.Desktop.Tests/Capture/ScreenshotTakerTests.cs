/*
 * Checks how ScreenshotTaker answers requests for a picture: Due tells whether one is wanted, and
 * Save writes the image to the path and clears the request. A request comes either as a file
 * beside the picture, named with ".request" at its end, or through a call to Request. The tests
 * work in a temporary folder and read the log to see that a lasting failure is reported once, not
 * on each attempt.
 */
using BauCua.Desktop.Capture;
using BauCua.Engine.Headless;
using Raylib_cs;
using BauCua.Testing;

namespace BauCua.Desktop.Tests.Capture;

/// <summary>The picture is written on the CPU, so no window is needed for the file handling around it.</summary>
public sealed class ScreenshotTakerTests : IDisposable
{
    private readonly TempFolder dir = new("shot");
    private readonly RecordingLog log = new();
    /// <summary>
    /// The pixels live in native memory that the garbage collector does not free, so Dispose has to
    /// unload them.
    /// </summary>
    private readonly Image image = Raylib.GenImageColor(32, 18, Color.Gold);

    public void Dispose()
    {
        Raylib.UnloadImage(image);
        dir.Dispose();
    }

    [Fact]
    public void A_picture_lands_whole_at_its_path_and_the_request_goes()
    {
        var path = Path.Combine(dir.Path, "shot.png");
        File.WriteAllText(path + ".request", "");
        var shots = new ScreenshotTaker(path, log);
        Assert.True(shots.Due());

        shots.Save(image);

        Assert.True(new FileInfo(path).Length > 0);
        // The picture is the only file left, so neither the request nor a half-written copy may
        // remain.
        Assert.Equal([path], Directory.GetFiles(dir.Path));
        Assert.False(shots.Due());
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_path_that_is_a_folder_leaves_no_partial_file_and_is_said_once()
    {
        var path = Path.Combine(dir.Path, "shot.png");
        // A folder standing at the picture's own path makes each save fail.
        Directory.CreateDirectory(path);
        var shots = new ScreenshotTaker(path, log);

        for (var i = 0; i < 5; i++)
        {
            shots.Request();
            shots.Save(image);
        }

        Assert.Empty(Directory.GetFiles(dir.Path));
        Assert.Contains("folder", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void A_request_that_cannot_be_removed_is_taken_once_and_again_only_when_it_changes()
    {
        var path = Path.Combine(dir.Path, "shot.png");
        var request = path + ".request";
        File.WriteAllText(request, "");
        // The third argument takes the place of removing the request, so the request file stays on
        // disk after the save.
        var shots = new ScreenshotTaker(path, log, _ => throw new UnauthorizedAccessException("read-only folder"));

        Assert.True(shots.Due());
        shots.Save(image);
        // The file is still there on each of these frames; only remembering that it was already
        // answered keeps Due false.
        for (var frame = 0; frame < 10; frame++)
            Assert.False(shots.Due());
        Assert.Single(log.Warnings);

        // A script asks again: the file changes.
        File.SetLastWriteTimeUtc(request, DateTime.UtcNow.AddSeconds(5));
        // The new write time, five seconds ahead, marks the file as a new request although its
        // name and content are the same.
        Assert.True(shots.Due());
        shots.Save(image);
        Assert.False(shots.Due());
        Assert.Single(log.Warnings);
    }
}
