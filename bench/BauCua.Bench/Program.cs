using BauCua.Bench.Disk;
using BauCua.Bench.Logic;
using BauCua.Bench.Report;
using BauCua.Bench.Support;
using BauCua.Bench.Window;
using static BauCua.Bench.Report.ResultTable;

namespace BauCua.Bench;

/// <summary>
/// Measures the game against its yardsticks in one run and prints one table: headless turns against a bare
/// dice loop, the table's window against an empty window, store writes, start-up and memory.
/// Options: <c>--rounds N</c> window runs of each program (default 3), <c>--no-window</c>, <c>--write FILE</c>;
/// <c>--profile</c> prints where a table turn's time and bytes go instead; <c>--check-frames</c> runs the table's
/// window once with its frame check instead.
/// </summary>
internal static class Program
{
    private const int seed = 20260101;

    private static int Main(string[] args)
    {
        var rounds = 3;
        var window = true;
        string? write = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--rounds" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0:
                    rounds = n;
                    i++;
                    break;
                case "--no-window":
                    window = false;
                    break;
                case "--write" when i + 1 < args.Length:
                    write = args[++i];
                    break;
                case "--profile":
                    TurnProfile.Print(seed, seconds: 6);
                    return 0;
                case "--check-frames":
                    return FrameCheckRun.Print();
                default:
                    Console.Error.WriteLine($"bench: unknown argument {args[i]}; takes --rounds N, --no-window, --write FILE, --profile, --check-frames");
                    return 2;
            }
        }

        var table = new ResultTable();
        Logic(table);
        Disk(table);
        if (window && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            Window(table, rounds);
        else
            table.Note("Window figures (frames, start-up, peak memory) were not measured: no display (run under Xvfb, as ./bench/run does).");
        if (window && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
        {
            Progress("launch: ./play, the built game and the Linux package");
            LaunchFigures.AddTo(table, rounds);
        }

        var text = table.ToString();
        Console.WriteLine(text);
        if (write is not null)
            File.WriteAllText(write, Results.Document(text));
        return 0;
    }

    private static void Logic(ResultTable table)
    {
        Progress("logic: bare loop");
        var bareLoop = new BareTurns(seed);
        var bare = Sampler.Measure(bareLoop.Play);
        Progress("logic: table turns");
        var turns = new TableTurns(seed);
        var check = turns.Check();
        var game = Sampler.Measure(turns.Play);

        var ratio = bare.PerSecond / game.PerSecond;
        table.Add("Logic: full turns per second (headless)", Num(game.PerSecond), $"bare loop {Num(bare.PerSecond)}",
            $"{Num(ratio, "F1")}× slower than bare", "≥ 1,000,000; ≤ 10×", game.PerSecond >= 1_000_000 && ratio <= 10);
        table.Add("Logic: managed bytes per turn", Num(game.BytesPerIteration, "F0"), $"bare loop {Num(bare.BytesPerIteration, "F0")}",
            "", "≤ 1024", game.BytesPerIteration <= 1024);
        table.Note($"Logic: median of {game.Runs} runs of {game.IterationsPerRun:N0} turns (bare: {bare.Runs} runs of {bare.IterationsPerRun:N0}) " +
                   $"after a warm-up; a turn is chip, three stakes, open, then {check.Frames} frame(s) until no timed sequence is pending " +
                   $"(bare loop's final balance {bareLoop.Balance}).");
        table.Note(check.StakesTaken == 3 && check.Opened
            ? $"Logic: a checked turn took 3 stakes and opened the bowl (balance {check.BalanceBefore} → {check.BalanceAfter})."
            : $"Logic: **the table turn is incomplete**: it took {check.StakesTaken} of 3 stakes and {(check.Opened ? "opened" : "did not open")} the bowl, so the figure times less than a full turn.");
    }

    private static void Disk(ResultTable table)
    {
        Progress("disk: store writes");
        var disk = StoreWrites.Measure();
        table.Add("Disk: store writes per second, Table idle", Num(disk.TableIdlePerSecond, "F2"), "", "", "0", disk.TableIdlePerSecond == 0);
        table.Add("Disk: store writes per second, Menu idle", Num(disk.MenuIdlePerSecond, "F2"), "", "", "0", disk.MenuIdlePerSecond == 0);
        var perChange = disk.BalanceChanges > 0 ? (double)disk.PlayWrites / disk.BalanceChanges : double.NaN;
        table.Add("Disk: store writes per balance change, playing", Num(perChange, "F2"), "",
            $"{disk.PlayWrites} writes / {disk.BalanceChanges} changes in {disk.Turns} turns", "≤ 1",
            disk.BalanceChanges > 0 ? perChange <= 1 : null);
        table.Note("Disk: the store also keeps the round history and statistics, so an opening that credits nothing changes the " +
                   "file without changing the balance: such a write is counted against the balance changes above.");
    }

    private static void Window(ResultTable table, int rounds)
    {
        Progress($"window: {rounds} rounds of the empty window and the table");
        var w = WindowComparison.Measure(rounds);
        var (g, e) = (w.Game, w.Empty);
        var cpuRatio = g.CpuMsPerFrame / e.CpuMsPerFrame;
        table.Add("Frames: CPU per frame", $"{Num(g.CpuMsPerFrame, "F3")} ms", $"empty {Num(e.CpuMsPerFrame, "F3")} ms",
            $"{Num(cpuRatio, "F2")}×", "≤ 1.3×", cpuRatio <= 1.3);
        table.Add("Frames: managed bytes per frame (all)", Num(g.BytesPerFrame, "F1"), $"empty {Num(e.BytesPerFrame, "F1")}", "", "", null);
        table.Add("Frames: managed bytes per idle frame", Num(g.BytesPerIdleFrame, "F1"), $"empty {Num(e.BytesPerIdleFrame, "F1")}",
            $"{g.IdleFrames} idle of {g.Frames}", "0", g.IdleFrames > 0 ? g.BytesPerIdleFrame == 0 : null);
        var startRatio = g.StartupMs / e.StartupMs;
        table.Add("Start-up: process start to first frame", $"{Num(g.StartupMs)} ms", $"empty {Num(e.StartupMs)} ms",
            $"{Num(startRatio, "F2")}×", "≤ 1.5×", startRatio <= 1.5);
        table.Add("Memory: peak RSS", $"{Num(g.PeakRssMb, "F0")} MB", $"empty {Num(e.PeakRssMb, "F0")} MB",
            $"{Num(g.PeakRssMb / e.PeakRssMb, "F2")}×", "", null);
        table.Note($"Window: medians of {w.Rounds} runs of each program, in turns, under the same display at 60 frames a second; " +
                   $"{g.Frames} frames measured after the first frame and a warm-up of 300 more. The game opens the table and plays a turn " +
                   $"(a chip, three stakes, the shake/open button) in the warm-up and again in the measured frames ({g.PressesTaken} of " +
                   $"{g.Presses} presses taken); idle frames are those with no press and no timed sequence pending (worst run shown).");
    }

    private static void Progress(string what) => Console.Error.WriteLine($"bench: {what}…");
}
