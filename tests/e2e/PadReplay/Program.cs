using BauCua.Desktop;
using BauCua.Desktop.Cli;
using BauCua.E2e.PadReplay;

// The game's own window, its gamepads played from a recording instead of the window library's devices (a
// test machine has none): --pads FILE, then the game's options. It starts at the menu, as the game does.
const string padsOption = "--pads";
var at = Array.IndexOf(args, padsOption);
if (at < 0 || at + 1 >= args.Length || OptionParser.Parse([.. args.Where((_, i) => i != at && i != at + 1)]) is not ParseResult.Run run)
{
    Console.Error.WriteLine($"PadReplay: takes {padsOption} FILE and the game's options that run it");
    return 2;
}
return Launcher.Run(run.Options, "Menu", [new RecordedPads(PadRecording.Read(args[at + 1]), args[at + 1] + ".go")]);
