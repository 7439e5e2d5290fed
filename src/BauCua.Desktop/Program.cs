using System.Diagnostics;
using BauCua.Desktop.Cli;
using BauCua.Desktop.Frames;
using BauCua.Desktop.Platform;
using BauCua.Engine.Files;
using BauCua.Game.Party;

namespace BauCua.Desktop;

internal static class Program
{
    private const string firstSceneName = "Menu";

    private static int Main(string[] args)
    {
        var started = Stopwatch.GetTimestamp();
        var parsed = OptionParser.Parse(args);
        if (parsed is not ParseResult.Run)
            ParentConsole.Attach();
        switch (parsed)
        {
            case ParseResult.Help:
                Console.WriteLine(OptionParser.Usage);
                Console.WriteLine();
                Console.WriteLine($"The balance and settings are kept in {DataFolder.Resolve()} (--data-dir keeps them elsewhere).");
                return 0;
            case ParseResult.Version:
                Console.WriteLine($"BauCua {AppIdentity.Version}");
                return 0;
            case ParseResult.Error error:
                Console.Error.WriteLine($"BauCua: {error.Message}");
                return ExitCodes.BadOption;
            case ParseResult.Run run:
                return Launcher.Run(run.Options, run.Options.Party is null ? firstSceneName : PartyCommandLine.FirstScene, run.Options.Stats ? [new FrameStats(started, Console.Out)] : []);
            default:
                throw new UnreachableException();
        }
    }
}
