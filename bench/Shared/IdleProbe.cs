using BauCua.Desktop.OS;
using System.Diagnostics;

namespace BauCua.Bench.Frames;

/// <summary>
/// Measures a window left alone by the clock rather than by frames, since a window at rest may show none: from
/// <c>warmUp</c> after its first frame, over the next <c>span</c>, the process's CPU time, the frames that ran
/// and this thread's managed allocations on them; at the end the peak resident memory. The table's window and
/// the empty reference window compile this same file, and print what <see cref="FrameProbe"/> prints.
/// </summary>
internal sealed class IdleProbe(TimeSpan warmUp, TimeSpan span)
{
    private long firstFrame;
    private long windowKb = -1;
    private long firstFrameKb = -1;
    private long start;
    private long end;
    private TimeSpan cpuStart;
    private TimeSpan cpu;
    private long bytesStart;
    private long bytesEnd;
    private int frames;

    public bool Started => start != 0;

    public bool Done => end != 0;

    /// <summary>Time from now until the measured span starts or, once started, ends.</summary>
    public TimeSpan Left => firstFrame == 0 ? TimeSpan.Zero
        : Stopwatch.GetElapsedTime(firstFrame) is var since && since < warmUp + (Started ? span : TimeSpan.Zero)
            ? warmUp + (Started ? span : TimeSpan.Zero) - since : TimeSpan.Zero;

    /// <summary>Call once a frame has run; starts and ends the measured span when their time has come.</summary>
    public void FrameRan()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var now = Stopwatch.GetTimestamp();
        if (firstFrame == 0)
        {
            firstFrame = now;
            firstFrameKb = PeakMemory.NowKb();
            return;
        }
        if (Done)
            return;
        if (Started)
            frames++;
        if (Left > TimeSpan.Zero)
            return;
        if (!Started)
        {
            start = now;
            cpuStart = Environment.CpuUsage.TotalTime;
            bytesStart = GC.GetAllocatedBytesForCurrentThread();
            return;
        }
        end = now;
        cpu = Environment.CpuUsage.TotalTime - cpuStart;
        bytesEnd = bytes;
    }

    /// <summary>Call once the window is open, before the first frame.</summary>
    public void WindowOpened() => windowKb = PeakMemory.NowKb();

    public string Report(string extra = "") =>
        FrameProbe.Line(firstFrame, frames, cpu, end - start, 0, bytesEnd - bytesStart, frames, bytesEnd - bytesStart, windowKb, firstFrameKb, extra);
}
