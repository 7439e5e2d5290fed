using BauCua.Bench.TableWindow;
using BauCua.Desktop;
using BauCua.Desktop.Cli;
using BauCua.Desktop.Frames;

// The game's own window, opened on the table, playing the benchmark's turn. Takes the game's options, and
// --check-frames to compare every picture shown with the scene drawn in full.
const string checkOption = "--check-frames";
var check = args.Contains(checkOption) ? new FrameCheck() : null;
if (OptionParser.Parse([.. args.Where(a => a != checkOption)]) is not ParseResult.Run run)
{
    Console.Error.WriteLine($"TableWindow: takes {checkOption} and the game's options that run it");
    return 2;
}
IFrameObserver[] observers = check is null ? [new BenchTurn()] : [new BenchTurn(), check];
var code = Launcher.Run(run.Options, BenchTurn.Scene, observers);
return code == 0 && check is { Differing: > 0 } ? 1 : code;
