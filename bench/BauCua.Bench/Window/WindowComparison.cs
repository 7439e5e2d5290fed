using BauCua.Bench.Support;

namespace BauCua.Bench.Window;

/// <summary>The table's window and the empty window, run in turns several times; each figure is the median of its runs.</summary>
internal sealed record WindowComparison(FrameFigures Game, FrameFigures Empty, int Rounds)
{
    public static WindowComparison Measure(int rounds)
    {
        var game = new List<FrameFigures>();
        var empty = new List<FrameFigures>();
        var emptyExe = RepoFolders.Executable("bench/EmptyWindow", "EmptyWindow");
        for (var i = 0; i < rounds; i++)
        {
            empty.Add(FrameFigures.From(WindowRun.Run(emptyExe, [])));
            game.Add(FrameFigures.From(WindowRun.Table()));
        }
        return new WindowComparison(MedianOf(game), MedianOf(empty), rounds);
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
        runs[0].Presses);
}
