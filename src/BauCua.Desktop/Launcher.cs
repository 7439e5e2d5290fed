using BauCua.Desktop.Audio;
using BauCua.Desktop.Cli;
using BauCua.Desktop.Frames;
using BauCua.Desktop.Platform;
using BauCua.Desktop.Rendering;
using BauCua.Desktop.Window;
using BauCua.Engine.Hosting;
using BauCua.Engine.Loading;
using BauCua.Engine.Services;
using BauCua.Game;

namespace BauCua.Desktop;

/// <summary>Starts the game in its window with its services, on a first scene, with what observes its frames; returns the exit code.</summary>
internal static class Launcher
{
    private const int noDisplay = 3;
    private const int brokenAssets = 4;

    public static int Run(LaunchOptions options, string firstScene, IReadOnlyList<IFrameObserver> observers)
    {
        if (!DisplayProbe.CanOpenDisplay(out var reason))
        {
            Console.Error.WriteLine($"BauCua: {reason}");
            return noDisplay;
        }

        // Software GL spreads its work over every core by default; at 60 frames a second one thread is cheaper.
        NativeEnvironment.SetDefault("LP_NUM_THREADS", "0");

        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var log = new ConsoleLog();
        var settings = new JsonFileSettingsStore(log, options.DataDir);
        var links = new LinkOpener(log);
        using var audio = RaylibAudioSink.Open(!options.NoSound, log);
        var host = new GameHost(new GameHostOptions
        {
            AssetsRoot = AssetPaths.Root,
            Settings = settings,
            Random = new SystemRandom(),
            Clock = new SystemClock(),
            Log = log,
            Audio = audio,
            OperatorAllowed = options.Operator,
            OpenUrl = links.Open,
            ComponentAssemblies = [GameComponents.Assembly],
        });
        try
        {
            new DesktopGame(host, settings, audio, options, log, new FrameObservers(observers)).Run(firstScene);
        }
        catch (SceneLoadException e)
        {
            Console.Error.WriteLine($"BauCua: {e.Message}");
            return brokenAssets;
        }
        catch (UnreadableAssetException e)
        {
            Console.Error.WriteLine($"BauCua: {e.Message}");
            return brokenAssets;
        }
        return 0;
    }
}
