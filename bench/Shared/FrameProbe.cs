using BauCua.Desktop.OS;
using System.Diagnostics;
using System.Globalization;

namespace BauCua.Bench.Frames;

/// <summary>
/// Measures a window's frames for the benchmarks: when the first frame was shown, then, after
/// <c>warmUpFrames</c> more frames, over the next <c>frames</c> frames the process's CPU time and this
/// thread's managed allocations, in total and on idle frames, and finally the peak resident memory. The
/// warm-up lets first-time work settle (lazily built singletons, the runtime's tiered compilation, which
/// allocates once when it instruments a method). The table's window and the empty reference window compile this same file.
/// </summary>
internal sealed class FrameProbe(int warmUpFrames, int frames)
{
    private long firstFrame;
    private long windowKb = -1;
    private long firstFrameKb = -1;
    private TimeSpan cpuStart;
    private long bytesStart;
    private long bytesLast;
    private long bytesEnd;
    private int counted = -1;
    private int idleFrames;
    private long idleBytes;
    private TimeSpan cpu;
    private long wallStart;
    private long wall;
    private int awayFrames;

    /// <summary>Whether every measured frame has been shown.</summary>
    public bool Done => counted >= warmUpFrames + frames;

    /// <summary>Frames shown since the first one.</summary>
    public int Frame => Math.Max(counted, 0);

    /// <summary>
    /// Call once a frame has been shown (or slept out); <paramref name="idle"/> when it took no input and ran
    /// nothing, <paramref name="away"/> when the window was not in front, so the frame may not have been drawn.
    /// </summary>
    public void FrameShown(bool idle, bool away = false)
    {
        // Read before anything else so the probe's own work stays out of the frame it closes.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (counted < 0)
        {
            firstFrame = Stopwatch.GetTimestamp();
            firstFrameKb = PeakMemory.NowKb();
        }
        else if (Done)
        {
            return;
        }
        else if (counted >= warmUpFrames)
        {
            if (away)
                awayFrames++;
            if (idle)
            {
                idleFrames++;
                idleBytes += bytes - bytesLast;
            }
            if (counted + 1 == warmUpFrames + frames)
            {
                cpu = Environment.CpuUsage.TotalTime - cpuStart;
                wall = Stopwatch.GetTimestamp() - wallStart;
                bytesEnd = bytes;
            }
        }
        bytesLast = GC.GetAllocatedBytesForCurrentThread();
        if (++counted == warmUpFrames)
        {
            cpuStart = Environment.CpuUsage.TotalTime;
            wallStart = Stopwatch.GetTimestamp();
            bytesStart = bytesLast;
        }
    }

    /// <summary>Call once the window is open, before the first frame: what it holds then is the window's share.</summary>
    public void WindowOpened() => windowKb = PeakMemory.NowKb();

    /// <summary>One line of key=value figures; timestamps are <see cref="Stopwatch"/> ticks, shared by every process on the machine.</summary>
    public string Report(string extra = "") => Line(firstFrame, Done ? frames : 0, cpu, wall, awayFrames, Done ? bytesEnd - bytesStart : 0, idleFrames, idleBytes,
        windowKb, firstFrameKb, extra);

    /// <summary>The line both probes print; <paramref name="wallTicks"/> in <see cref="Stopwatch"/> ticks.</summary>
    internal static string Line(long firstFrame, int frames, TimeSpan cpu, long wallTicks, int awayFrames, long managedBytes, int idleFrames, long idleBytes,
        long windowKb, long firstFrameKb, string extra)
    {
        var line = string.Create(CultureInfo.InvariantCulture,
            $"bench-frames first-frame-ticks={firstFrame} tick-frequency={Stopwatch.Frequency} frames={frames} " +
            $"cpu-us={(long)cpu.TotalMicroseconds} wall-us={wallTicks * 1_000_000 / Stopwatch.Frequency} away-frames={awayFrames} managed-bytes={managedBytes} idle-frames={idleFrames} " +
            $"idle-bytes={idleBytes} gc0={GC.CollectionCount(0)} peak-rss-kb={PeakMemory.Kb()} rss-window-kb={windowKb} rss-first-frame-kb={firstFrameKb}");
        return extra.Length == 0 ? line : $"{line} {extra}";
    }

}
