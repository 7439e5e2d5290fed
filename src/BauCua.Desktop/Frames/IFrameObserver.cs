using BauCua.Desktop.Window;
using BauCua.Engine.Hosting;

namespace BauCua.Desktop.Frames;

/// <summary>
/// What measures or checks the window's frames from outside the game — the benchmark, the frame check,
/// <c>--stats</c> — hears the frame loop at these fixed points, so it sees the frames the player sees.
/// </summary>
internal interface IFrameObserver : IFrameDemand
{
    /// <summary>When the observer needs a frame of its own (a measurement that must see frames, or end at a time); none unless it says so.</summary>
    TimeSpan? IFrameDemand.FrameDue(TimeSpan now) => null;

    /// <summary>The window is open and the first scene has started; no frame has run yet.</summary>
    void Opened(GameHost host, CanvasPresenter canvas)
    {
    }

    /// <summary>The frame's input is taken; the engine step comes next.</summary>
    void BeforeStep()
    {
    }

    /// <summary>The frame is over: its picture shown, or the frame slept out.</summary>
    void FrameEnded(in FrameOutcome frame)
    {
    }

    /// <summary>The last frame is over; the window is still open.</summary>
    void Closing()
    {
    }
}
