using System.Diagnostics;

namespace BauCua.Desktop.Frames;

/// <summary>What <c>--stats</c> prints: the time from the process start to the first frame, and at the end the frames, how many were shown and their work.</summary>
internal sealed class FrameStats(long startTimestamp, TextWriter output) : IFrameObserver
{
    private long frames;
    private long shown;
    private TimeSpan work;

    public void FrameEnded(in FrameOutcome frame)
    {
        if (++frames == 1)
            output.WriteLine($"first frame: {Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds:F0} ms after start");
        if (frame.Plan.Show)
            shown++;
        work += frame.Work;
    }

    public void Closing()
    {
        if (frames > 0)
            output.WriteLine($"frames: {frames}, drawn: {shown}, work per frame: {work.TotalMilliseconds / frames:F2} ms (game and drawing calls, without the wait for the next frame)");
    }
}
