/*
 * Runs the benchmark sections one after another and prints their rows as one results table. Main
 * reads the options, then hands a single ResultTable to the logic, party, disk and network
 * sections, and to the window and launch sections when there is a display. Each section measures
 * first, then adds rows with a goal and a verdict, null where nothing is judged, and notes saying
 * how the figures were made. The scene-based players share the static choi.balance, so they have
 * to run one after another, never side by side.
 */
using BauCua.Bench.Disk;
using BauCua.Bench.Logic;
using BauCua.Bench.Report;
using BauCua.Bench.Support;
using BauCua.Bench.Window;
using BauCua.Engine.Headless;
using BauCua.Engine.Services;
using static BauCua.Bench.Report.ResultTable;

namespace BauCua.Bench;

/// <summary>
/// Measures the game against its yardsticks in one run and prints one table: headless turns against a bare
/// dice loop, the table's window against an empty window, store writes, start-up and memory.
/// Options: <c>--rounds N</c> window runs of each program (default 3), <c>--no-window</c>, <c>--write FILE</c>,
/// <c>--aot FOLDER</c> the bench's windows published with Native AOT, measured too;
/// <c>--profile</c> prints where a table turn's time and bytes go instead; <c>--check-frames</c> runs the table's
/// window once with its frame check instead.
/// </summary>
internal static class Program
{
    /// <summary>
    /// Every seeded player here starts from this value, so runs draw the same dice sequence.
    /// SameTurns depends on it: two players with different seeds could not be compared.
    /// </summary>
    private const int seed = 20260101;

    /// <summary>
    /// Returns 0 after a full run even when a goal is missed, since the verdicts are only in the
    /// table. A bad argument gives 2, and the frame check returns its own code.
    /// </summary>
    private static int Main(string[] args)
    {
        var rounds = 3;
        var window = true;
        string? write = null;
        string? aot = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guards make a missing or unusable value fall through to the default case:
                // "--rounds 0" is reported as an unknown argument and ends the run with 2. The
                // extra i++ steps over the value, so it is not read as an option itself.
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
                case "--aot" when i + 1 < args.Length:
                    // Made absolute at once, so the folder no longer depends on the current
                    // directory.
                    aot = Path.GetFullPath(args[++i]);
                    break;
                case "--profile":
                    // Returns straight away, so options after this one are not read. Of the 6
                    // seconds, TurnProfile spends the first half warming up and counts only the
                    // second.
                    TurnProfile.Print(seed, seconds: 6);
                    return 0;
                case "--check-frames":
                    return FrameCheckRun.Print();
                default:
                    Console.Error.WriteLine($"bench: unknown argument {args[i]}; takes --rounds N, --no-window, --write FILE, --aot FOLDER, --profile, --check-frames");
                    return 2;
            }
        }

        var table = new ResultTable();
        Logic(table);
        Party(table);
        Disk(table);
        Progress("network: loopback round trips, six clients");
        Network.NetworkFigures.AddTo(table);
        // An unset and an empty DISPLAY both fail this pattern. The window section is also the
        // only user of the --aot folder, so without a display that option has no effect.
        if (window && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            Window(table, rounds, aot);
        else
            table.Note("Window figures (frames, start-up, peak memory) were not measured: no display (run under Xvfb, as ./bench/run does).");
        if (window && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
        {
            Progress("launch: ./play, the built game and the Linux package");
            LaunchFigures.AddTo(table, rounds);
        }

        var text = table.ToString();
        // Only the table goes to standard output. Progress lines go to standard error, so
        // redirecting the output gives a clean table.
        Console.WriteLine(text);
        if (write is not null)
            File.WriteAllText(write, Results.Document(text));
        return 0;
    }

    /// <summary>
    /// Times the same game at several depths: the bare dice loop, player-like turns stepped both
    /// ways, the file store, narrow turns and single frames. The bare loop goes first because later
    /// rows are ratios against it, and the in-memory figures must exist before the file store rows
    /// that divide by them.
    /// </summary>
    private static void Logic(ResultTable table)
    {
        Progress("logic: bare loop");
        var bareLoop = new BareTurns(seed);
        var bare = Sampler.Measure(bareLoop.Play);

        Progress("logic: player-like turns, in memory");
        var player = new PlayerTurns(seed, new MemorySettingsStore());
        // Plays one turn before the timing and keeps what it did for the note. A turn that failed
        // to shake, open or close the banner does not stop the run; it shows there in bold.
        var check = player.Check();
        var game = Sampler.Measure(player.Play);
        Progress("logic: player-like turns stepping to deadlines, in memory");
        var stepping = new PlayerTurns(seed, new MemorySettingsStore(), toDeadlines: true);
        var steppingCheck = stepping.Check();
        var skipped = Sampler.Measure(stepping.Play);
        // The count is also written out as "1,000" in the row's name and in the note below, so
        // change all three together.
        var same = SameTurns(1000);
        // Bare over game, so above 1 means slower than the bare loop: 30 million bare turns
        // against 2 million game turns would show 15.0×.
        table.Add("Logic: player-like turns per second, stepping to deadlines (headless, in-memory store)", Num(skipped.PerSecond), $"bare loop {Num(bare.PerSecond)}",
            $"{Num(bare.PerSecond / skipped.PerSecond, "F1")}× slower than bare", "≥ 1,000,000", skipped.PerSecond >= 1_000_000);
        table.Add("Logic: player-like turns per second, every frame (headless, in-memory store)", Num(game.PerSecond), $"to deadlines {Num(skipped.PerSecond)}",
            $"{Num(skipped.PerSecond / game.PerSecond, "F1")}× fewer than to deadlines", "report", null);
        table.Add("Logic: same results both ways, 1,000 seeded turns", same ? "same" : "**different**", "", "", "same", same);
        // Passes only when both ways of stepping allocate exactly nothing; a fraction of a byte
        // per turn is already a miss.
        table.Add("Logic: managed bytes per player-like turn (every frame / to deadlines)", $"{Num(game.BytesPerIteration, "F1")} / {Num(skipped.BytesPerIteration, "F1")}",
            $"bare loop {Num(bare.BytesPerIteration, "F0")}", "", "0", game.BytesPerIteration == 0 && skipped.BytesPerIteration == 0);

        Progress("logic: player-like turns, file store");
        // The player is built before Sampler.Measure is called, so loading the scene is not timed.
        // It needs a new player because the store is given to the constructor.
        var onDisk = OnFileStore(store => Sampler.Measure(new PlayerTurns(seed, store).Play));
        // Here the ratio is file store over memory, the other way round from the rows above: 0.80×
        // means a fifth fewer turns per second on the file store.
        table.Add("Logic: player-like turns per second (headless, file store)", Num(onDisk.PerSecond), $"in memory {Num(game.PerSecond)}",
            $"{Num(onDisk.PerSecond / game.PerSecond, "F2")}×", "", null);

        Progress("logic: narrow turns");
        var narrow = new TableTurns(seed, new MemorySettingsStore());
        var narrowCheck = narrow.Check();
        var narrowMemory = Sampler.Measure(narrow.Play);
        var narrowDisk = OnFileStore(store => Sampler.Measure(new TableTurns(seed, store).Play));
        table.Add("Logic: narrow turns per second (headless, in-memory store)", Num(narrowMemory.PerSecond), $"bare loop {Num(bare.PerSecond)}",
            $"{Num(bare.PerSecond / narrowMemory.PerSecond, "F1")}× slower than bare", "", null);
        table.Add("Logic: narrow turns per second (headless, file store)", Num(narrowDisk.PerSecond), $"in memory {Num(narrowMemory.PerSecond)}",
            $"{Num(narrowDisk.PerSecond / narrowMemory.PerSecond, "F2")}×", "", null);
        table.Add("Logic: managed bytes per narrow turn", Num(narrowMemory.BytesPerIteration, "F1"), "", "", "0", narrowMemory.BytesPerIteration == 0);

        Progress("logic: frame-thread time of frames that change the balance, file store");
        // Frames are sorted by whether the press just before them changed the balance, so the gap
        // between the two medians shows what a changed balance costs the frame thread.
        var frames = OnFileStore(store => FrameThreadTimes.Measure(new PlayerTurns(seed, store)));
        // A frame at 60 fps lasts 16,666.7 µs, so a 50 µs step would show as 0.300 %.
        table.Add("Logic: frame-thread time of a frame that changed the balance (file store)", $"{Num(frames.ChangedUs, "F2")} µs",
            $"unchanged {Num(frames.UnchangedUs, "F2")} µs", $"{Num(frames.ChangedUs / 16_666.7 * 100, "F3")} % of a 60 fps frame", "report", null);

        table.Note($"Logic: medians of {game.Runs} runs after a warm-up. A player-like turn ({game.IterationsPerRun:N0} a run) is a chip, three stakes, " +
                   $"the shake, the opening as soon as the bowl takes it, the banner closed as soon as it shows, each press followed by a " +
                   $"1/60 s frame, then 1/60 s frames until no timed sequence is pending: {check.Frames} frames a turn " +
                   $"({(check.Shaken && check.Opened && check.BannerClosed ? "a checked turn shook, opened and closed the banner" : "**a checked turn did not shake, open and close the banner**")}). " +
                   $"Every frame steps the whole engine and flushes the store; the file store's writes land on its writer thread, which the figure does not wait for. " +
                   $"Stepping to deadlines, the host passes the frames in which nothing can happen (no input since the last step, which ran no sequence step) " +
                   $"in one step, then steps the due frame on its own: {steppingCheck.Frames} steps a turn " +
                   $"({(steppingCheck.Shaken && steppingCheck.Opened && steppingCheck.BannerClosed ? "a checked turn shook, opened and closed the banner" : "**a checked turn did not shake, open and close the banner**")}); " +
                   "1,000 turns from the same seed played both ways leave the same frame time, balance and stored values.");
        // Printing the bare loop's balance uses its result, which keeps that loop's work
        // observable.
        table.Note($"Logic: a narrow turn ({narrowMemory.IterationsPerRun:N0} a run) is a chip, three stakes and the opening, then one {TableTurns.FrameSeconds:F0}-second frame at a time " +
                   $"until no sequence is pending ({narrowCheck.Frames} frame(s); {(narrowCheck.StakesTaken == 3 && narrowCheck.Opened ? "a checked turn took 3 stakes and opened" : "**a checked turn is incomplete**")}); " +
                   $"it never shakes or closes the banner. Bare loop: three random draws and the payout rule ({bareLoop.Balance}).");
        table.Note($"Logic: frame-thread time is each host step (engine step and store flush) of player-like turns on the file store, median of " +
                   $"{frames.ChangedFrames:N0} frames after a press that changed the balance against {frames.UnchangedFrames:N0} that changed nothing; " +
                   "the file is written on the store's own thread.");
    }

    // The same seeded turns every frame and to deadlines end where each other does.
    private static bool SameTurns(int turns)
    {
        var everyFrame = new PlayerTurns(seed, new MemorySettingsStore());
        everyFrame.Play(turns);
        // Standing reads the static balance, so it has to be taken before the second player is
        // built and overwrites it. It also casts the host's settings to MemorySettingsStore, so
        // this comparison cannot run on the file store.
        var seen = everyFrame.Standing();
        var toDeadlines = new PlayerTurns(seed, new MemorySettingsStore(), toDeadlines: true);
        toDeadlines.Play(turns);
        return seen == toDeadlines.Standing();
    }

    private static void Party(ResultTable table)
    {
        Progress("logic: party rounds");
        var rounds = new PartyRounds(seed);
        // One round is played and checked before the timing. It must add at least 20 events, 18
        // stakes plus the shake and the opening, and end in the opened phase.
        var check = rounds.Check();
        var party = Sampler.Measure(rounds.Play);
        table.Add("Logic: party rounds per second (headless, six seats × three squares)", Num(party.PerSecond), "", "", "", null);
        table.Add("Logic: managed bytes per party round", Num(party.BytesPerIteration, "F0"), "", "", "", null);
        table.Note($"Logic: a party round ({party.IterationsPerRun:N0} a run, median of {party.Runs} runs) is 18 stakes (six seats, three squares each), " +
                   $"the house's shake and opening with fair dice, and the settlement of every seat, through the party table's commands and events " +
                   $"({(check ? "a checked round took every stake and opened" : "**a checked round did not take every stake and open**")}).");
    }

    // A file store in a folder of its own, removed once the store's writer thread has written its last.
    private static T OnFileStore<T>(Func<JsonFileSettingsStore, T> measure)
    {
        var dir = Directory.CreateTempSubdirectory("baucua-bench-store-");
        try
        {
            var store = new JsonFileSettingsStore(new RecordingLog(), dir.FullName);
            try
            {
                // The result is complete before the finally blocks run, so waiting for the writer
                // is not part of the figure. That wait must come before the folder is deleted, or
                // a late write would find its folder gone.
                return measure(store);
            }
            finally
            {
                store.WaitForWrites();
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private static void Disk(ResultTable table)
    {
        Progress("disk: store writes");
        var disk = StoreWrites.Measure();
        // An untouched scene is expected to write nothing at all, so a single write in the idle
        // span misses the goal.
        table.Add("Disk: store writes per second, Table idle", Num(disk.TableIdlePerSecond, "F2"), "", "", "0", disk.TableIdlePerSecond == 0);
        table.Add("Disk: store writes per second, Menu idle", Num(disk.MenuIdlePerSecond, "F2"), "", "", "0", disk.MenuIdlePerSecond == 0);
        // The cast keeps the fraction, which integer division would drop: 60 writes for 80 changes
        // give 0.75. With no balance change there is nothing to divide by, and NaN stands in.
        var perChange = disk.BalanceChanges > 0 ? (double)disk.PlayWrites / disk.BalanceChanges : double.NaN;
        // Without a balance change the verdict is null, not a miss, because nothing was measured.
        table.Add("Disk: store writes per balance change, playing", Num(perChange, "F2"), "",
            $"{disk.PlayWrites} writes / {disk.BalanceChanges} changes in {disk.Turns} turns", "≤ 1",
            disk.BalanceChanges > 0 ? perChange <= 1 : null);
        table.Note("Disk: the store also keeps the round history and statistics, so an opening that credits nothing changes the " +
                   "file without changing the balance: such a write is counted against the balance changes above.");
    }

    /// <summary>
    /// Compares the game's windows with the empty ones, first for the regular build and then, when
    /// a folder was given, for the Native AOT build under marked row names. Each build is held
    /// against empty windows of its own kind, so the ratios do not mix the two compilers.
    /// </summary>
    private static void Window(ResultTable table, int rounds, string? aot)
    {
        Progress($"window: {rounds} rounds of the empty window, the table's turn and the idle scenes");
        var w = WindowComparison.Measure(rounds, WindowPrograms.Built);
        var (g, e) = (w.Game, w.Empty);
        CpuPerFrame(table, "Frames", g, e);
        PartyAgainstSolo(table, "", w);
        table.Add("Frames: managed bytes per frame (all)", Num(g.BytesPerFrame, "F1"), $"empty {Num(e.BytesPerFrame, "F1")}", "", "", null);
        // A run without idle frames gets no verdict, since zero bytes over zero frames would prove
        // nothing.
        table.Add("Frames: managed bytes per idle frame", Num(g.BytesPerIdleFrame, "F1"), $"empty {Num(e.BytesPerIdleFrame, "F1")}",
            $"{g.IdleFrames} idle of {g.Frames}", "0", g.IdleFrames > 0 ? g.BytesPerIdleFrame == 0 : null);
        CpuPerSecond(table, "idle menu", w.IdleMenu, w, 1);
        CpuPerSecond(table, "idle table", w.IdleTable, w, 1);
        CpuPerSecond(table, "table after a stake, bowl waiting", w.StakedTable, w, 5);
        table.Add("CPU per second: empty window waiting for events", $"{Num(w.EmptyWaiting.CpuMsPerSecond, "F2")} ms", $"spinning {Num(e.CpuMsPerSecond, "F1")} ms", "", "", null);
        // The start-up goal differs by build: 1.5 times the empty window here, 1.3 times under
        // Native AOT.
        StartupAndMemory(table, "", w, 1.5);
        // Carries the repeated runs of both builds into the note. The frame and press counts
        // quoted there come from the first comparison only.
        var rejected = w.Rejected;
        if (aot is not null)
        {
            Progress("window: the same, with both windows built by Native AOT");
            var a = WindowComparison.Measure(rounds, WindowPrograms.NativeAotIn(aot));
            CpuPerFrame(table, "Frames, Native AOT", a.Game, a.Empty);
            PartyAgainstSolo(table, ", Native AOT", a);
            CpuPerSecond(table, "idle menu, Native AOT", a.IdleMenu, a, 1);
            CpuPerSecond(table, "idle table, Native AOT", a.IdleTable, a, 1);
            CpuPerSecond(table, "table after a stake, Native AOT", a.StakedTable, a, 5);
            StartupAndMemory(table, ", Native AOT", a, 1.3);
            rejected += a.Rejected;
        }
        table.Note($"Window: medians of {w.Rounds} runs of each program, in turns, under the same display, both windows built the same way: " +
                   "Release run by the JIT, and in the rows marked Native AOT both published with Native AOT as the Linux package is" +
                   (aot is null ? " (not measured in this run)" : "") + "; " +
                   $"{g.Frames} frames measured after the first frame and a warm-up of 300 more. The game paces itself at 60 frames a second with a " +
                   "sleep while anything needs frames, and otherwise waits for events until its next deadline; the turn's window is kept running every frame. " +
                   "The spinning empty window keeps the window library's own pacing (SetTargetFPS(60), which spins out the end of each frame) and only " +
                   "clears and shows each frame; the waiting one shows its first frame, then waits for events (EnableEventWaiting). The turn is a chip, three stakes and the shake/open button pressed in the warm-up and again in the measured " +
                   $"frames ({g.PressesTaken} of {g.Presses} presses taken); idle frames are those with no press and no timed sequence pending (worst run shown). " +
                   $"The party table's turn (three players from --party, the first banking) is a chip and three stakes for two seats, the shake at frame 105 " +
                   $"and the opening at 285 of each pass, so its bowl shakes 180 measured frames to the solo's 105 and its settlement panel shows " +
                   $"({w.Party.PressesTaken} of {w.Party.Presses} presses taken). " +
                   $"CPU per frame and per second is the whole process's (every thread, the software GL's included) over the measured frames, per frame shown " +
                   $"or per wall second. Idle menu and table, and both empty windows' CPU per second: measured by the clock, over 10 s from 4 s after the first frame, " +
                   $"the window woken only at the span's start and end; idle: the scene opened and left alone; after a stake: the table with one chip staked at frame 45, " +
                   $"so the bowl waits to be opened (its settle shake is over before the span). Start-up is from the process's start to its first frame shown; peak RSS is the process's high-water mark " +
                   $"at the end of the run; RSS by phase is the resident set when the window has opened (before the first frame) and at the first frame. Runs whose window was not in front for a measured frame are run again ({rejected} were).");
    }

    private static void CpuPerFrame(ResultTable table, string what, FrameFigures game, FrameFigures empty)
    {
        // The verdict uses the unrounded ratio while the row shows two decimals, so 1.004 reads as
        // 1.00× and still misses the goal.
        var ratio = game.CpuMsPerFrame / empty.CpuMsPerFrame;
        table.Add($"{what}: CPU per frame, a turn in 600 frames", $"{Num(game.CpuMsPerFrame, "F3")} ms", $"empty {Num(empty.CpuMsPerFrame, "F3")} ms",
            $"{Num(ratio, "F2")}×", "≤ 1.0×", ratio <= 1.0);
    }

    private static void PartyAgainstSolo(ResultTable table, string build, WindowComparison w)
    {
        // The yardstick is the solo table of the same build, not the empty window, so this shows
        // what the party table adds. The build text lands inside the row name and therefore brings
        // its own comma, or is empty.
        var ratio = w.Party.CpuMsPerFrame / w.Game.CpuMsPerFrame;
        table.Add($"Frames{build}: CPU per frame, the party table's turn (3 seats)", $"{Num(w.Party.CpuMsPerFrame, "F3")} ms",
            $"solo table {Num(w.Game.CpuMsPerFrame, "F3")} ms", $"{Num(ratio, "F2")}×", "≤ 1.1×", ratio <= 1.1);
    }

    /// <summary>
    /// The goals are split: start-up is judged on the Menu and peak memory on the table's turn,
    /// while their counterparts are only reported. The start-up goal comes from the caller; the
    /// memory goal of 1.3 is the same for both builds.
    /// </summary>
    private static void StartupAndMemory(ResultTable table, string build, WindowComparison w, double startGoal)
    {
        var e = w.Empty;
        table.Add($"Start-up{build}: process start to first frame (table)", $"{Num(w.Game.StartupMs)} ms", $"empty {Num(e.StartupMs)} ms",
            $"{Num(w.Game.StartupMs / e.StartupMs, "F2")}×", "", null);
        var menuStart = w.IdleMenu.StartupMs / e.StartupMs;
        // With an empty window at 400 ms, a Menu at 560 ms gives 1.40×, which meets a goal of 1.5
        // and misses one of 1.3.
        table.Add($"Start-up{build}: process start to first frame (Menu)", $"{Num(w.IdleMenu.StartupMs)} ms", $"empty {Num(e.StartupMs)} ms",
            $"{Num(menuStart, "F2")}×", $"≤ {startGoal:0.0}×", menuStart <= startGoal);
        var rss = w.Game.PeakRssMb / e.PeakRssMb;
        table.Add($"Memory{build}: peak RSS (table turn)", $"{Num(w.Game.PeakRssMb, "F0")} MB", $"empty {Num(e.PeakRssMb, "F0")} MB",
            $"{Num(rss, "F2")}×", "≤ 1.3×", rss <= 1.3);
        var menuRss = w.IdleMenu.PeakRssMb / e.PeakRssMb;
        table.Add($"Memory{build}: peak RSS (idle Menu)", $"{Num(w.IdleMenu.PeakRssMb, "F0")} MB", $"empty {Num(e.PeakRssMb, "F0")} MB",
            $"{Num(menuRss, "F2")}×", "", null);
        // Each phase is divided by the empty window's memory at the same phase. The first two rows
        // come from the Menu run and the last from the table run.
        foreach (var (phase, game, empty) in new[]
                 {
                     ("after the window opened", w.IdleMenu.WindowRssMb, e.WindowRssMb),
                     ("after the Menu's first frame", w.IdleMenu.FirstFrameRssMb, e.FirstFrameRssMb),
                     ("after the table's first frame", w.Game.FirstFrameRssMb, e.FirstFrameRssMb),
                 })
        {
            table.Add($"Memory{build}: RSS {phase}", $"{Num(game, "F0")} MB", $"empty {Num(empty, "F0")} MB", $"{Num(game / empty, "F2")}×", "", null);
        }
    }

    // Against the empty window that waits for events; the spinning one is shown beside it.
    private static void CpuPerSecond(ResultTable table, string what, FrameFigures game, WindowComparison w, double goalMs)
    {
        // The verdict looks at the game's own milliseconds, not at the difference shown: 0.80 ms
        // against 0.30 ms waiting prints +0.50 ms, yet 0.80 is what the goal judges. The goal is
        // printed without decimals, so pass whole milliseconds.
        table.Add($"CPU per second: {what}", $"{Num(game.CpuMsPerSecond, "F2")} ms",
            $"empty waiting {Num(w.EmptyWaiting.CpuMsPerSecond, "F2")} ms, spinning {Num(w.Empty.CpuMsPerSecond, "F1")} ms",
            $"+{Num(game.CpuMsPerSecond - w.EmptyWaiting.CpuMsPerSecond, "F2")} ms", $"≤ {goalMs:0} ms", game.CpuMsPerSecond <= goalMs);
    }

    /// <summary>
    /// Written to standard error to keep progress out of the printed table.
    /// </summary>
    private static void Progress(string what) => Console.Error.WriteLine($"bench: {what}…");
}
