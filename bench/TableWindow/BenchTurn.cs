using BauCua.Bench.Frames;
using BauCua.Desktop.Frames;
using BauCua.Desktop.Window;
using BauCua.Engine.Hosting;

namespace BauCua.Bench.TableWindow;

/// <summary>
/// The benchmark's turn: the table opens directly, and one turn is pressed through the table's buttons on fixed
/// frames (a chip, three stakes, the shake/open button) in the warm-up and again in the measured frames; then
/// the figures of <see cref="FrameProbe"/> are printed and the game quits. The party table's turn is the same
/// for two of its three seats, then the banker shakes and opens.
/// </summary>
internal sealed class BenchTurn((int Frame, string Button)[] script) : IFrameObserver
{
    public const string Scene = "ChoiNgay";
    public const int WarmUpFrames = 300;
    public const int Frames = 600;

    /// <summary>The solo table's turn.</summary>
    public static BenchTurn Solo() =>
        new([(30, "btnTien1k"), (45, "btnBau"), (60, "btnCua"), (75, "btnTom"), (105, "btnXoc")]);

    /// <summary>The party table's turn, for a table opened with <see cref="PartyOptions"/>.</summary>
    public static BenchTurn Party() =>
        new([(30, "btnChip0"), (45, "btnSquare0"), (60, "btnSquare1"), (65, "btnSeat2"), (75, "btnSquare2"), (105, "btnShakeOpen"), (120, "btnShakeOpen")]);

    /// <summary>The game's options that open the party table's turn: three players, the first banking.</summary>
    public static readonly string[] PartyOptions = ["--party", "An,Bình,Chi", "--banker", "An"];

    private readonly FrameProbe probe = new(WarmUpFrames, Frames);
    private GameHost host = null!;
    private int taken;
    private bool busy;

    public void Opened(GameHost game, CanvasPresenter canvas) => host = game;

    /// <summary>Presses this frame's button, if the script has one.</summary>
    public void BeforeStep()
    {
        busy = host.Sequences.PendingCount > 0;
        var frame = probe.Frame;
        foreach (var (at, button) in script)
        {
            if (at != frame && at != frame - WarmUpFrames)
                continue;
            busy = true;
            if (host.Press(button))
                taken++;
        }
    }

    /// <summary>Counts the frame; once the run is over, prints its figures and quits.</summary>
    public void FrameEnded(in FrameOutcome frame)
    {
        probe.FrameShown(idle: !busy && host.Sequences.PendingCount == 0, away: frame.Window.Away);
        if (!probe.Done)
            return;
        Console.WriteLine(probe.Report($"presses-taken={taken} presses={2 * script.Length}"));
        host.Quit();
    }
}
