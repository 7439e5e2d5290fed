using System.Diagnostics;
using System.Globalization;

namespace BauCua.Desktop.Cli;

/// <summary>
/// Measures a window's frames for the benchmarks: when the first frame was shown, then over the next
/// <c>frames</c> frames the process's CPU time and this thread's managed allocations, in total and on idle
/// frames, and finally the peak resident memory. The empty reference window compiles this same file.
/// </summary>
internal sealed class FrameProbe(int frames)
{
    /// <summary>
    /// Idle frames are judged from this frame on: the first ones run code for the first time, which makes
    /// lazily built singletons (default comparers and the like) once. Their bytes still count in the total.
    /// </summary>
    public const int WarmUpFrames = 30;

    private long firstFrame;
    private TimeSpan cpuStart;
    private long bytesStart;
    private long bytesLast;
    private long bytesEnd;
    private int counted = -1;
    private int idleFrames;
    private long idleBytes;
    private TimeSpan cpu;

    /// <summary>Whether every measured frame has been shown.</summary>
    public bool Done => counted >= frames;

    /// <summary>Call once a frame has been shown (or slept out); <paramref name="idle"/> when it took no input and ran nothing.</summary>
    public void FrameShown(bool idle)
    {
        // Read before anything else so the probe's own work stays out of the frame it closes.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (counted < 0)
        {
            firstFrame = Stopwatch.GetTimestamp();
            cpuStart = Environment.CpuUsage.TotalTime;
        }
        else if (counted < frames)
        {
            if (idle && counted >= WarmUpFrames)
            {
                idleFrames++;
                idleBytes += bytes - bytesLast;
            }
            if (counted + 1 == frames)
            {
                cpu = Environment.CpuUsage.TotalTime - cpuStart;
                bytesEnd = bytes;
            }
        }
        else
        {
            return;
        }
        bytesLast = GC.GetAllocatedBytesForCurrentThread();
        if (counted++ < 0)
            bytesStart = bytesLast;
    }

    /// <summary>One line of key=value figures; timestamps are <see cref="Stopwatch"/> ticks, shared by every process on the machine.</summary>
    public string Report(string extra = "")
    {
        var line = string.Create(CultureInfo.InvariantCulture,
            $"bench-frames first-frame-ticks={firstFrame} tick-frequency={Stopwatch.Frequency} frames={Math.Max(counted, 0)} " +
            $"cpu-us={(long)cpu.TotalMicroseconds} managed-bytes={(Done ? bytesEnd - bytesStart : 0)} idle-frames={idleFrames} " +
            $"idle-bytes={idleBytes} gc0={GC.CollectionCount(0)} peak-rss-kb={PeakRssKb()}");
        return extra.Length == 0 ? line : $"{line} {extra}";
    }

    private static long PeakRssKb()
    {
        const string key = "VmHWM:";
        try
        {
            foreach (var row in File.ReadLines("/proc/self/status"))
            {
                if (row.StartsWith(key, StringComparison.Ordinal))
                    return long.Parse(row[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
        }
        catch (IOException)
        {
        }
        return -1;
    }
}
