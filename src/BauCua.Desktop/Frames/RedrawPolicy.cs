using BauCua.Desktop.Rendering;
using BauCua.Desktop.Window;
using BauCua.Engine.Scenes;

namespace BauCua.Desktop.Frames;

/// <summary>
/// Decides what each frame does with the picture. The canvas is drawn only when the scene changed, or a
/// screenshot is wanted; the canvas keeps the last picture, so a resize or a refresh only shows it again, which
/// in software GL costs a fraction of drawing the scene. Changes are watched only while the window is in front;
/// behind other windows the picture is drawn anew at each refresh, and while minimised not at all. A frame the
/// loop woke for its own deadline refreshes nothing in front: nothing outside could have covered the picture.
/// </summary>
internal sealed class RedrawPolicy(ChangeWatch changes)
{
    // An unchanged picture is still shown now and then, in case the window was covered and uncovered.
    private static readonly TimeSpan refresh = TimeSpan.FromSeconds(1);
    private TimeSpan? lastShown;

    public FramePlan Plan(Scene scene, WindowView window, TimeSpan now, bool screenshot, bool ownWake = false)
    {
        var due = !window.Minimized
            && (window.Resized || lastShown is not { } last || (now - last >= refresh && (window.Away || !ownWake)));
        var draw = window.Minimized ? screenshot
            : window.Away ? screenshot || due
            : changes.Changed(scene) || screenshot;
        var plan = new FramePlan(draw, draw || due);
        if (plan.Show)
            lastShown = now;
        return plan;
    }
}
