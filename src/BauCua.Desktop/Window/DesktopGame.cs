using BauCua.Desktop.Audio;
using BauCua.Desktop.Capture;
using BauCua.Desktop.Cli;
using BauCua.Desktop.Frames;
using BauCua.Desktop.Platform;
using BauCua.Desktop.Rendering;
using BauCua.Engine.Hosting;
using BauCua.Platform;

namespace BauCua.Desktop.Window;

/// <summary>
/// Opens the window on the first scene, runs the frame loop, and closes it all down in order. Closing the
/// window quits the game the same way its own quit does.
/// </summary>
internal sealed class DesktopGame(GameHost host, ISettingsStore settings, RaylibAudioSink audio, LaunchOptions options, ILog log,
    IFrameObserver observer)
{
    public void Run(string firstScene)
    {
        var firstLoad = FirstSceneLoad.Start(host.Loader, firstScene);
        var windowSettings = new WindowSettings(settings, host, audio);
        // The size is kept just before the quit's flush, however the game quits.
        host.Quitting += windowSettings.Closing;
        var (width, height) = WindowFit.BeforeOpening(windowSettings.Size);
        GameWindow.Open(width, height);
        windowSettings.StartIn(options.Window);

        var textures = new TextureCache();
        var fonts = new FontCache();
        var pointer = new PointerState();
        var canvas = new CanvasPresenter(new SceneRenderer(textures, fonts, pointer), pointer);
        var screenshots = options.ScreenshotPath is { } path ? new ScreenshotTaker(path, log) : null;
        host.LoadScene(firstLoad.Finish(textures, fonts));
        using var signals = new QuitSignals();
        var loop = new FrameLoop(host, audio, windowSettings, canvas, pointer, new DeferredPreload(textures), screenshots, observer,
            signals, options.ExitAfterSeconds);

        observer.Opened(host, canvas);
        loop.Run();
        observer.Closing();

        // Every way out of the loop quits as the game's own quit does; the host flushes.
        host.Quit();
        canvas.Dispose();
        textures.Dispose();
        fonts.Dispose();
        GameWindow.Close();
    }
}
