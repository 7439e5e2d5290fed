using System.Diagnostics;
using BauCua.Desktop.Audio;
using BauCua.Desktop.Cli;
using BauCua.Desktop.Platform;
using BauCua.Desktop.Rendering;
using BauCua.Desktop.Window;
using BauCua.Game;
using BauCua.Engine.Hosting;
using BauCua.Engine.Services;

namespace BauCua.Desktop;

internal static class Program
{
    private const string firstSceneName = "Menu";
    private const int badOption = 2;
    private const int noDisplay = 3;
    private const int brokenAssets = 4;

    private static int Main(string[] args)
    {
        var started = Stopwatch.GetTimestamp();
        switch (OptionParser.Parse(args))
        {
            case ParseResult.Help:
                Console.WriteLine(OptionParser.Usage);
                return 0;
            case ParseResult.Version:
                Console.WriteLine($"BauCua {AppIdentity.Version}");
                return 0;
            case ParseResult.Error error:
                Console.Error.WriteLine($"BauCua: {error.Message}");
                return badOption;
            case ParseResult.Run run:
                return Run(run.Options, started);
            default:
                throw new UnreachableException();
        }
    }

    private static int Run(LaunchOptions options, long started)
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
            new DesktopGame(host, settings, audio, options, log).Run(options.Bench ? BenchTurn.Scene : firstSceneName, started);
        }
        catch (Engine.Loading.SceneLoadException e)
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
