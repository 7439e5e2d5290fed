using System.Diagnostics;
using BauCua.Desktop.Cli;
using BauCua.Desktop.Frames;
using BauCua.Desktop.Network;

namespace BauCua.Desktop;

internal static class Program
{
    private const string firstSceneName = "Menu";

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
                return ExitCodes.BadOption;
            case ParseResult.Run { Options.Network.Serve: true } serve:
                return NetworkLaunch.Serve(serve.Options);
            case ParseResult.Run { Options.Network.Find: true } find:
                return NetworkLaunch.Find(find.Options);
            case ParseResult.Run { Options.Network.Join: not null } join:
                return NetworkLaunch.Join(join.Options);
            case ParseResult.Run run:
                return Launcher.Run(run.Options, firstSceneName, run.Options.Stats ? [new FrameStats(started, Console.Out)] : []);
            default:
                throw new UnreachableException();
        }
    }
}
