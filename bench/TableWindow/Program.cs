using BauCua.Game.Party;
using BauCua.Bench.TableWindow;
using BauCua.Desktop;
using BauCua.Desktop.Cli;
using BauCua.Desktop.Frames;

// The game's own window playing the benchmark's turn on the table. Takes the game's options, and
// --check-frames to compare every picture shown with the scene drawn in full and every way of showing it;
// --idle SCENE to leave a scene untouched instead, --idle-stake to leave the table with one chip staked;
// --party-turn to play the party table's turn instead, three players with the first banking.
const string checkOption = "--check-frames";
const string partyOption = "--party-turn";
const string idleOption = "--idle";
const string stakeOption = "--idle-stake";
var check = args.Contains(checkOption) ? new FrameCheck() : null;
var idleAt = Array.IndexOf(args, idleOption);
string? idleScene = idleAt >= 0 && idleAt + 1 < args.Length ? args[idleAt + 1] : null;
var stake = args.Contains(stakeOption);
var party = args.Contains(partyOption);
string[] gameArgs = [.. args.Where((a, i) => a != checkOption && a != stakeOption && a != partyOption && i != idleAt && (idleAt < 0 || i != idleAt + 1)),
    .. party ? BenchTurn.PartyOptions : []];
if (OptionParser.Parse(gameArgs) is not ParseResult.Run run)
{
    Console.Error.WriteLine($"TableWindow: takes {checkOption}, {idleOption} SCENE, {stakeOption}, {partyOption} and the game's options that run it");
    return 2;
}
IFrameObserver measure = idleScene is not null || stake ? new IdleScene(stake) : party ? BenchTurn.Party() : BenchTurn.Solo();
IFrameObserver[] observers = check is null ? [measure] : [measure, check];
var code = Launcher.Run(run.Options, party ? PartyCommandLine.FirstScene : stake ? BenchTurn.Scene : idleScene ?? BenchTurn.Scene, observers);
return code == 0 && check is { Differing: > 0 } or { PresentsDiffering: > 0 } or { PresentsCompared: 0 } ? 1 : code;
