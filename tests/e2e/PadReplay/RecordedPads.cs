using BauCua.Desktop.Frames;
using BauCua.Desktop.Window;
using BauCua.Engine.Hosting;
using BauCua.Platform;

namespace BauCua.E2e.PadReplay;

/// <summary>
/// Plays a recording into the window's frames after their input is read, so the game takes it as the gamepads of
/// this frame: every slot the recording names is plugged in, a step's buttons are held for one frame and let go
/// for the next. At a wait the replay holds until the file <paramref name="goFile"/> appears, then removes it.
/// Like a real connected pad, the recording keeps the window reading every frame, since it is no window event.
/// </summary>
internal sealed class RecordedPads(PadStep[] steps, string goFile) : IFrameObserver
{
    private static readonly TimeSpan oneFrame = TimeSpan.FromSeconds(1.0 / 60);
    private readonly int[] slots = [.. steps.Where(s => !s.Wait).Select(s => s.Slot).Distinct()];
    private GameHost host = null!;
    private int next;
    private bool letGo;

    public void Opened(GameHost game, CanvasPresenter canvas) => host = game;

    public TimeSpan? FrameDue(TimeSpan now) => slots.Length > 0 ? now + oneFrame : null;

    public void BeforeStep()
    {
        foreach (var slot in slots)
            host.SetGamepad(slot, new GamepadReading(true));
        if (letGo)
        {
            letGo = false;
            return;
        }
        if (next >= steps.Length)
            return;
        var step = steps[next];
        if (step.Wait)
        {
            if (!File.Exists(goFile))
                return;
            File.Delete(goFile);
            next++;
            return;
        }
        host.SetGamepad(step.Slot, new GamepadReading(true, step.Buttons));
        letGo = true;
        next++;
    }
}
