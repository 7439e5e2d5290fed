using BauCua.Desktop.Capture;
using BauCua.Desktop.Cli;
using BauCua.Desktop.Frames;
using BauCua.Desktop.OS;
using BauCua.Desktop.Rendering;
using BauCua.Platform;

namespace BauCua.Desktop.Window;

/// <summary>
/// Opens the window while the game's services are built, runs the frame loop on the first scene, and closes it
/// all down in order. Closing the window quits the game the same way its own quit does.
/// </summary>
internal sealed class DesktopGame(Task<GameServices> starting, ISettingsStore settings, LaunchOptions options, ILog log,
    IFrameObserver observer)
{
    public void Run((int Width, int Height) size)
    {
        GameWindow.Open(size.Width, size.Height);
        using var rest = new RestWait(X11Wakeup.Open);
        // Loading failures surface here, once the window is open, as a broken first scene always has.
        using var services = starting.GetAwaiter().GetResult();
        var host = services.Host;
        var windowSettings = new WindowSettings(settings, host, services.Audio);
        // The size is kept just before the quit's flush, however the game quits.
        host.Quitting += windowSettings.Closing;
        windowSettings.StartIn(options.Window);

        var textures = new TextureCache();
        var fonts = new FontCache();
        var pointer = new PointerState();
        var canvas = new CanvasPresenter(new SceneRenderer(textures, fonts, pointer), pointer);
        var screenshots = options.ScreenshotPath is { } path ? new ScreenshotTaker(path, log) : null;
        host.LoadScene(services.FirstScene.Finish(textures, fonts));
        using var signals = new QuitSignals(rest.FrameWanted);
        using var requests = screenshots is null ? null : new RequestFileWatch(screenshots.RequestPath, rest.FrameWanted);
        host.WorkQueued += rest.FrameWanted;
        var loop = new FrameLoop(host, services.Audio, windowSettings, canvas, pointer, new DeferredPreload(textures, fonts), screenshots, observer,
            signals, rest, options.ExitAfterSeconds);

        observer.Opened(host, canvas);
        loop.Run();
        observer.Closing();

        // Every way out of the loop quits as the game's own quit does; the host flushes.
        host.Quit();
        canvas.Dispose();
        textures.Dispose();
        fonts.Dispose();
        rest.Dispose();
        GameWindow.Close();
    }
}
