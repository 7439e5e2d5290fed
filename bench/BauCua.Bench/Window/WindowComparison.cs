using BauCua.Bench.Support;

namespace BauCua.Bench.Window;

/// <summary>
/// The table's window playing a turn, the game left idle on the menu, on the table and on the table after a
/// stake, the party table's window playing its turn, and the empty window, run in turns several times; each figure is the median of its runs. A run whose
/// window was not in front for some measured frame drew less than it claims, so it is run again.
/// </summary>
internal sealed record WindowComparison(
    FrameFigures Game, FrameFigures Empty, FrameFigures IdleMenu, FrameFigures IdleTable, FrameFigures StakedTable, FrameFigures Party, int Rounds, int Rejected)
{
    private const int tries = 3;

    public static WindowComparison Measure(int rounds, WindowPrograms programs)
    {
        var runs = new List<FrameFigures>[6];
        for (var i = 0; i < runs.Length; i++)
            runs[i] = [];
        var rejected = 0;
        for (var i = 0; i < rounds; i++)
        {
            runs[0].Add(InFront(() => WindowRun.Run(programs.Empty, []), ref rejected));
            runs[1].Add(InFront(() => WindowRun.Table(programs.Table), ref rejected));
            runs[2].Add(InFront(() => WindowRun.Table(programs.Table, "--idle", "Menu"), ref rejected));
            runs[3].Add(InFront(() => WindowRun.Table(programs.Table, "--idle", "ChoiNgay"), ref rejected));
            runs[4].Add(InFront(() => WindowRun.Table(programs.Table, "--idle-stake"), ref rejected));
            runs[5].Add(InFront(() => WindowRun.Table(programs.Table, "--party-turn"), ref rejected));
        }
        return new WindowComparison(MedianOf(runs[1]), MedianOf(runs[0]), MedianOf(runs[2]), MedianOf(runs[3]), MedianOf(runs[4]), MedianOf(runs[5]), rounds, rejected);
    }

    private static FrameFigures InFront(Func<WindowOutput> run, ref int rejected)
    {
        for (var attempt = 1; ; attempt++)
        {
            var figures = FrameFigures.From(run());
            if (figures.AwayFrames == 0)
                return figures;
            rejected++;
            if (attempt == tries)
                throw new InvalidOperationException($"the window was not in front for {figures.AwayFrames} measured frames in {tries} runs in a row");
        }
    }

    private static FrameFigures MedianOf(List<FrameFigures> runs) => new(
        Stats.Median(runs.Select(r => r.StartupMs)),
        runs[0].Frames,
        Stats.Median(runs.Select(r => r.CpuMsPerFrame)),
        Stats.Median(runs.Select(r => r.BytesPerFrame)),
        (int)Stats.Median(runs.Select(r => (double)r.IdleFrames)),
        // Idle frames must allocate nothing in any run, so the worst run stands.
        runs.Max(r => r.BytesPerIdleFrame),
        Stats.Median(runs.Select(r => r.PeakRssMb)),
        runs.Min(r => r.PressesTaken),
        runs[0].Presses,
        Stats.Median(runs.Select(r => r.CpuMsPerSecond)),
        runs.Max(r => r.AwayFrames));
}
