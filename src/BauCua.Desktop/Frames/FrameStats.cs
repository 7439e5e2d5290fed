using System.Diagnostics;
using System.Globalization;
using BauCua.Desktop.OS;

namespace BauCua.Desktop.Frames;

/// <summary>
/// What <c>--stats</c> prints: the time from the process start to the first frame, and at the end the frames,
/// how many were shown, their work, and one line of figures for tools (the first frame's timestamp, which every
/// process on the machine reads alike, and the peak memory).
/// </summary>
internal sealed class FrameStats(long startTimestamp, TextWriter output) : IFrameObserver
{
    /// <summary>How the line of figures starts.</summary>
    public const string FiguresTag = "figures";

    private long frames;
    private long firstFrame;
    private long shown;
    private TimeSpan work;

    public void FrameEnded(in FrameOutcome frame)
    {
        if (++frames == 1)
        {
            firstFrame = Stopwatch.GetTimestamp();
            output.WriteLine($"first frame: {Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds:F0} ms after start");
        }
        if (frame.Plan.Show)
            shown++;
        work += frame.Work;
    }

    public void Closing()
    {
        if (frames == 0)
            return;
        output.WriteLine($"frames: {frames}, drawn: {shown}, work per frame: {work.TotalMilliseconds / frames:F2} ms (game and drawing calls, without the wait for the next frame)");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{FiguresTag} first-frame-ticks={firstFrame} tick-frequency={Stopwatch.Frequency} frames={frames} peak-rss-kb={PeakMemory.Kb()}"));
    }
}
