using System.Diagnostics;

namespace BauCua.Desktop.Frames;

/// <summary>
/// The frame loop's time: the step of game time each frame takes, how long the frame worked, and the rest of
/// the frame slept out. The window library's own frame wait is off: it spins through the last part of every
/// frame, a core's worth of work for nothing; a sleep costs nothing.
/// </summary>
internal sealed class FrameClock
{
    private static readonly TimeSpan frameTime = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>How long a frame lasts.</summary>
    public static TimeSpan FrameTime => frameTime;
    // A stalled window (dragged, or paused in a debugger) moves the game on by at most this much.
    private static readonly TimeSpan maxStep = TimeSpan.FromSeconds(0.1);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan next;
    private bool rested;

    /// <summary>When the current frame began, since the loop started.</summary>
    public TimeSpan Now { get; private set; }

    /// <summary>Time since the loop started.</summary>
    public TimeSpan Running => clock.Elapsed;

    /// <summary>The current frame's work, from its start to <see cref="EndWork"/>.</summary>
    public TimeSpan Work { get; private set; }

    /// <summary>Starts a frame; returns the game time it steps.</summary>
    public TimeSpan BeginFrame()
    {
        Now = clock.Elapsed;
        // A wait the loop chose while nothing moved is the game's time too: its deadlines fall due after it.
        var dt = rested ? Now - lastFrame : TimeSpan.FromTicks(Math.Clamp((Now - lastFrame).Ticks, 0, maxStep.Ticks));
        lastFrame = Now;
        rested = false;
        return dt;
    }

    /// <summary>The frame's work is done; what follows is waiting for the next one.</summary>
    public void EndWork() => Work = clock.Elapsed - Now;

    /// <summary>The loop waited for input or a deadline since this frame, with nothing moving: the next frame steps the whole wait.</summary>
    public void Rested() => rested = true;

    /// <summary>Sleeps until the next frame is due, a frame after the last one was.</summary>
    public void SleepOut()
    {
        // Frames are due on a steady beat; one that ran late starts the beat again from now.
        next = Now - next < frameTime ? next + frameTime : Now + frameTime;
        var left = next - clock.Elapsed;
        if (left > TimeSpan.Zero)
            Thread.Sleep(left);
    }
}
