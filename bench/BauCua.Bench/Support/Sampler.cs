using System.Diagnostics;

namespace BauCua.Bench.Support;

/// <summary>Rate and managed allocation of one loop: the median over several timed runs after a warm-up.</summary>
internal readonly record struct LoopFigures(double PerSecond, double BytesPerIteration, int Runs, long IterationsPerRun);

/// <summary>
/// Times a loop body that does <c>count</c> iterations per call. The warm-up lets tiered compilation settle;
/// the run length is then sized so each timed run lasts about <see cref="RunSeconds"/>.
/// </summary>
internal static class Sampler
{
    public const double RunSeconds = 0.4;
    private const double warmUpSeconds = 1.5;
    private const int runs = 7;

    public static LoopFigures Measure(Action<long> loop)
    {
        long count = 1000;
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < warmUpSeconds)
        {
            var t = Stopwatch.GetTimestamp();
            loop(count);
            var took = Stopwatch.GetElapsedTime(t).TotalSeconds;
            if (took < RunSeconds / 4)
                count *= 2;
        }
        count = Math.Max(1, (long)(count * RunSeconds / Math.Max(Time(loop, count), 1e-6)));

        var rates = new double[runs];
        var bytes = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            loop(count);
            var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            rates[i] = count / seconds;
            bytes[i] = (double)allocated / count;
        }
        return new LoopFigures(Stats.Median(rates), Stats.Median(bytes), runs, count);
    }

    private static double Time(Action<long> loop, long count)
    {
        var t = Stopwatch.GetTimestamp();
        loop(count);
        return Stopwatch.GetElapsedTime(t).TotalSeconds;
    }
}
