using System.Diagnostics;
using BauCua.Bench.Support;

namespace BauCua.Bench.Logic;

/// <summary>Median frame-thread time of frames whose press changed the balance, and of frames that changed nothing.</summary>
internal readonly record struct FrameThreadFigures(double ChangedUs, double UnchangedUs, int ChangedFrames, int UnchangedFrames);

/// <summary>Times every host step of player-like turns, after a warm-up, sorted by whether the balance changed before it.</summary>
internal static class FrameThreadTimes
{
    private const int warmUpTurns = 2000;
    private const int turns = 4000;

    public static FrameThreadFigures Measure(PlayerTurns player)
    {
        player.Play(warmUpTurns);
        var changed = new List<double>();
        var unchanged = new List<double>();
        player.FrameTimed = (balanceChanged, ticks) => (balanceChanged ? changed : unchanged).Add(ticks * 1e6 / Stopwatch.Frequency);
        player.Play(turns);
        player.FrameTimed = null;
        return new FrameThreadFigures(Stats.Median(changed), Stats.Median(unchanged), changed.Count, unchanged.Count);
    }
}
