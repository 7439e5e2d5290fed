using System.Diagnostics;
using System.Reflection;
using BauCua.Desktop.Audio;
using BauCua.Desktop.Cli;
using BauCua.Desktop.Platform;
using BauCua.Desktop.Rendering;
using BauCua.Desktop.Rendering.Fonts;
using BauCua.Desktop.Window;
using BauCua.Game;
using BauCua.Engine.Files;
using BauCua.Engine.Hosting;
using BauCua.Engine.Services;

namespace BauCua.Desktop;

internal static class Program
{
    private const string firstSceneName = "Menu";
    private const int badOption = ExitCodes.BadOption;
    private const int noDisplay = ExitCodes.NoDisplay;
    private const int brokenAssets = ExitCodes.BrokenAssets;

    private static int Main(string[] args)
    {
        var started = Stopwatch.GetTimestamp();
        switch (OptionParser.Parse(args))
        {
            case ParseResult.Help:
                Console.WriteLine(OptionParser.Usage);
                return 0;
            case ParseResult.Version:
                Console.WriteLine($"BauCua {typeof(Program).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]}");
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
        var log = new ConsoleLog();
        // One game per data folder: a second one writes nothing there and says which folder is taken.
        var dataDir = options.DataDir ?? DataFolder.Resolve(log);
        using var folderLock = DataFolderGuard.Take(dataDir, log, out var alreadyOpen);
        if (alreadyOpen)
        {
            AlreadyOpenWindow.Show(dataDir, Console.Error);
            return ExitCodes.AlreadyOpen;
        }
        // A corrupt font crashes the native font library, so every font is checked before the library sees
        // it: here on a worker thread while the window opens, and the first scene's fonts wait for it.
        var fontCheck = Task.Run(FontFiles.CheckAll);
        _ = fontCheck.ContinueWith(t => t.Exception, TaskContinuationOptions.OnlyOnFaulted);
        return Run(options, dataDir, log, fontCheck, started);
    }

    private static int Run(LaunchOptions options, string dataDir, ConsoleLog log, Task fontCheck, long started)
    {
        if (!DisplayProbe.CanOpenDisplay(out var reason))
        {
            // A broken font is said all the same: it is the one a display would not cure.
            if (BrokenFont(fontCheck) is { } broken)
            {
                Console.Error.WriteLine($"BauCua: {broken.Message}");
                return brokenAssets;
            }
            Console.Error.WriteLine($"BauCua: {reason}");
            return noDisplay;
        }

        // Software GL spreads its work over every core by default; at 60 frames a second one thread is cheaper.
        NativeEnvironment.SetDefault("LP_NUM_THREADS", "0");

        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var settings = new JsonFileSettingsStore(log, dataDir);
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

    private static UnreadableAssetException? BrokenFont(Task fontCheck)
    {
        try
        {
            fontCheck.GetAwaiter().GetResult();
            return null;
        }
        catch (UnreadableAssetException e)
        {
            return e;
        }
    }
}
