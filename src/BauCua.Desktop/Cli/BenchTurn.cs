using BauCua.Engine.Hosting;

namespace BauCua.Desktop.Cli;

/// <summary>
/// What <c>--bench</c> plays: the table opens directly, and one turn is pressed through the table's buttons
/// on fixed frames (a chip, three stakes, the shake/open button) in the warm-up and again in the measured
/// frames; then the figures of <see cref="FrameProbe"/> are printed and the game quits.
/// </summary>
internal sealed class BenchTurn(GameHost host)
{
    public const string Scene = "ChoiNgay";
    public const int WarmUpFrames = 300;
    public const int Frames = 600;

    private static readonly (int Frame, string Button)[] script =
        [(30, "btnTien1k"), (45, "btnBau"), (60, "btnCua"), (75, "btnTom"), (105, "btnXoc")];

    private readonly FrameProbe probe = new(WarmUpFrames, Frames);
    private int taken;
    private bool busy;

    /// <summary>Presses this frame's button, if the script has one; call before the frame's step.</summary>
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

    /// <summary>Call once the frame is shown; true when the run is over and its figures are printed.</summary>
    public bool FrameShown()
    {
        probe.FrameShown(idle: !busy && host.Sequences.PendingCount == 0);
        if (!probe.Done)
            return false;
        Console.WriteLine(probe.Report($"presses-taken={taken} presses={2 * script.Length}"));
        return true;
    }
}
