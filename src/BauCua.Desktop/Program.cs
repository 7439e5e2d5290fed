/*
 * Turns the command line into one run of the program and its exit code. Main parses the arguments
 * once, attaches a console for outcomes that talk through it, then either prints and returns or
 * passes the options to NetworkLaunch or Launcher, whose result becomes the exit code.
 */
using System.Diagnostics;
using BauCua.Desktop.Cli;
using BauCua.Desktop.Frames;
using BauCua.Desktop.Network;
using BauCua.Desktop.OS;
using BauCua.Engine.Files;
using BauCua.Game.Party;

namespace BauCua.Desktop;

internal static class Program
{
    private const string firstSceneName = "Menu";

    private static int Main(string[] args)
    {
        // Taken before parsing, so the start time handed to FrameStats includes the work on the
        // options.
        var started = Stopwatch.GetTimestamp();
        var parsed = OptionParser.Parse(args);
        // The network table talks through the terminal, so it needs one as help and errors do.
        if (parsed is not ParseResult.Run || parsed is ParseResult.Run { Options.Network: { Serve: true } or { Find: true } or { Join: not null } })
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
            // Cases are tried in order, so the three network cases must stay above the plain Run
            // case, which matches them too; with Serve and Join both set, Serve would win.
            case ParseResult.Run { Options.Network.Serve: true } serve:
                return NetworkLaunch.Serve(serve.Options);
            case ParseResult.Run { Options.Network.Find: true } find:
                return NetworkLaunch.Find(find.Options);
            case ParseResult.Run { Options.Network.Join: not null } join:
                return NetworkLaunch.Join(join.Options);
            // Without Stats the launcher gets an empty list.
            case ParseResult.Run run:
                return Launcher.Run(run.Options, run.Options.Party is null ? firstSceneName : PartyCommandLine.FirstScene, run.Options.Stats ? [new FrameStats(started, Console.Out)] : []);
            default:
                throw new UnreachableException();
        }
    }
}
