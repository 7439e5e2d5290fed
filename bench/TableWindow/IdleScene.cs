using BauCua.Bench.Frames;
using BauCua.Desktop.Frames;
using BauCua.Desktop.Window;
using BauCua.Engine.Hosting;

namespace BauCua.Bench.TableWindow;

/// <summary>
/// A scene left as a player leaves it: opened and untouched, or on the table with one chip staked and the bowl
/// waiting to be opened. The frames after the warm-up are measured as <see cref="BenchTurn"/>'s are.
/// </summary>
internal sealed class IdleScene(bool stake) : IFrameObserver
{
    public const int WarmUpFrames = 300;
    public const int Frames = 600;

    private static readonly (int Frame, string Button)[] staking = [(30, "btnTien1k"), (45, "btnBau")];

    private readonly FrameProbe probe = new(WarmUpFrames, Frames);
    private GameHost host = null!;
    private int taken;

    public void Opened(GameHost game, CanvasPresenter canvas) => host = game;

    public void BeforeStep()
    {
        if (!stake)
            return;
        foreach (var (at, button) in staking)
        {
            if (at == probe.Frame && host.Press(button))
                taken++;
        }
    }

    public void FrameEnded(in FrameOutcome frame)
    {
        probe.FrameShown(idle: host.Sequences.PendingCount == 0, away: frame.Window.Away);
        if (!probe.Done)
            return;
        Console.WriteLine(probe.Report($"presses-taken={taken} presses={(stake ? staking.Length : 0)}"));
        host.Quit();
    }
}
