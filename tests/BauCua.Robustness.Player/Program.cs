using BauCua.Game;
using System.Globalization;
using BauCua.Engine.Files;
using BauCua.Engine.Headless;
using BauCua.Engine.Services;
using BauCua.Game.Table;
using BauCua.Robustness.Player;

// The game for the kill and two-launch tests: the headless host on the real settings file, holding the data
// folder's lock as the game does, played at random with no pause between frames, until the test kills it.
// Before each frame, and again as each flush begins, it writes the balance with the stakes in play, so whatever
// the file holds when the kill comes has been reported first: a frame's own steps (a settled turn, a fresh table)
// may change what that frame's flush stores, and the store's writer may land it before the next frame's report.
// "fonts" runs the font fuzz instead (see FontFuzz).
if (args is ["fonts", var fontFile, var fuzzSeed, var fuzzCount])
    return FontFuzz.Run(fontFile, int.Parse(fuzzSeed, CultureInfo.InvariantCulture), int.Parse(fuzzCount, CultureInfo.InvariantCulture));
if (args is not [var assets, var dataDir, var seedText] || !int.TryParse(seedText, CultureInfo.InvariantCulture, out var seed))
{
    Console.Error.WriteLine("usage: BauCua.Robustness.Player ASSETS_DIR DATA_DIR SEED | fonts FONT_FILE SEED COUNT");
    return 2;
}

using var folderLock = DataFolderLock.TryAcquire(dataDir);
if (folderLock is null)
{
    Console.Error.WriteLine($"the data folder {dataDir} is already in use");
    return 5;
}
var random = new Random(seed);
var player = new RandomPlayer(random, quits: false);
using var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = false };
var store = new JsonFileSettingsStore(new RecordingLog(), dataDir);
var host = new HeadlessHost(assets, [GameComponents.Assembly], store, new SystemRandom(random.Next()),
    new FixedClock(player.RandomDate()), operatorAllowed: player.Chance(0.5));
host.LoadScene(RandomPlayer.Table);
store.Flushing += Report;
// The first report is what the table started with, before any input.
Report();
while (true)
{
    var input = player.Next(host.CurrentScene);
    if (input.Kind is InputKind.Frame or InputKind.BackKey or InputKind.Reload)
        Report();
    RandomPlayer.Apply(host, input);
}

void Report()
{
    var inPlay = host.CurrentSceneObject?.Components is [choi table, ..] ? table.StakesInPlay() : 0;
    output.Write("b ");
    output.WriteLine(((long)choi.balance + inPlay).ToString(CultureInfo.InvariantCulture));
    output.Flush();
}
