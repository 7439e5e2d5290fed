using BauCua.Desktop.Window;
using Raylib_cs;

namespace BauCua.Desktop.Frames;

/// <summary>
/// Where the frame loop waits while nothing needs a frame: in the window library's wait for events, which
/// input ends, and a timer for the next deadline, or any thread that asks for a frame, ends too. Without a way
/// to wake that wait (no X window found) the loop cannot sleep and paces every frame as before. The way to
/// wake it is looked for on the frame thread the first time the loop could sleep, after the first pictures.
/// </summary>
internal sealed class RestWait : IDisposable
{
    private readonly Func<X11Wakeup?> open;
    private readonly Timer timer;
    private volatile X11Wakeup? wakeup;
    private bool opened;
    private volatile bool wanted;
    private volatile bool timerRang;

    public RestWait(Func<X11Wakeup?> open)
    {
        this.open = open;
        timer = new Timer(_ =>
        {
            timerRang = true;
            wakeup?.Wake();
        });
    }

    /// <summary>Whether the last sleep was ended by its own deadline rather than only by the window system.</summary>
    public bool DeadlineWoke => timerRang;

    /// <summary>Whether the loop can wait for events and still be woken for its deadlines.</summary>
    public bool CanSleep
    {
        get
        {
            if (!opened)
            {
                opened = true;
                wakeup = open();
            }
            return wakeup is not null;
        }
    }

    /// <summary>Asks for a frame, from any thread: a sleeping loop wakes at once, a running one does not sleep after this frame.</summary>
    public void FrameWanted()
    {
        wanted = true;
        wakeup?.Wake();
    }

    /// <summary>Whether a frame was asked for since the last call.</summary>
    public bool TakeWanted()
    {
        var was = wanted;
        wanted = false;
        return was;
    }

    /// <summary>Reads the window's input as a frame's poll does, after waiting for an event or at most <paramref name="longest"/>.</summary>
    public void Sleep(TimeSpan? longest)
    {
        timerRang = false;
        if (longest is { } wait)
            timer.Change(TimeSpan.FromMilliseconds(Math.Ceiling(Math.Max(wait.TotalMilliseconds, 0)) + 1), Timeout.InfiniteTimeSpan);
        Raylib.EnableEventWaiting();
        Raylib.PollInputEvents();
        Raylib.DisableEventWaiting();
        timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        timer.Dispose();
        wakeup?.Dispose();
    }
}
