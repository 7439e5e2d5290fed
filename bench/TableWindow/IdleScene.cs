using BauCua.Bench.Frames;
using BauCua.Desktop.Frames;
using BauCua.Desktop.Window;
using BauCua.Engine.Hosting;

namespace BauCua.Bench.TableWindow;

/// <summary>
/// A scene left as a player leaves it: opened and untouched, or on the table with one chip staked and the bowl
/// waiting to be opened. Measured by the clock: the window may sleep through the whole span, and is woken only
/// at its start and its end.
/// </summary>
internal sealed class IdleScene(bool stake) : IFrameObserver
{
    public static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(4);
    public static readonly TimeSpan Span = TimeSpan.FromSeconds(10);

    private static readonly (int Frame, string Button)[] staking = [(30, "btnTien1k"), (45, "btnBau")];

    private readonly IdleProbe probe = new(WarmUp, Span);
    private GameHost host = null!;
    private int frame;
    private int taken;

    public void Opened(GameHost game, CanvasPresenter canvas)
    {
        host = game;
        probe.WindowOpened();
    }

    // The stake is pressed on frames of its own; after it the window is left to itself.
    public TimeSpan? FrameDue(TimeSpan now) => stake && frame <= staking[^1].Frame ? now : now + probe.Left;

    public void BeforeStep()
    {
        if (!stake)
            return;
        foreach (var (at, button) in staking)
        {
            if (at == frame && host.Press(button))
                taken++;
        }
    }

    public void FrameEnded(in FrameOutcome outcome)
    {
        frame++;
        probe.FrameRan();
        if (!probe.Done)
            return;
        Console.WriteLine(probe.Report($"presses-taken={taken} presses={(stake ? staking.Length : 0)}"));
        host.Quit();
    }
}
