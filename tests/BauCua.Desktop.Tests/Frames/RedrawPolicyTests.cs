/*
 * Checks the plan RedrawPolicy makes for a frame from the window's state, the time, the scene and
 * a wanted screenshot. The plan has two parts: whether to draw the canvas anew and whether to show
 * it. The policy remembers when it last showed a picture, and its ChangeWatch what the scene
 * looked like, so the order of calls within a test matters. The constructor plans the first frame
 * at second 0, and the tests count on from there.
 */
using BauCua.Desktop.Frames;
using BauCua.Desktop.Rendering;
using BauCua.Desktop.Tests.Support;
using BauCua.Desktop.Window;
using BauCua.Engine.Scenes;

namespace BauCua.Desktop.Tests.Frames;

/// <summary>A frame draws the canvas only when the scene changed or a screenshot is wanted, and shows it when it drew or a refresh is due.</summary>
public class RedrawPolicyTests
{
    private static readonly WindowView front = new(Minimized: false, Away: false, Resized: false);
    private static readonly WindowView behind = new(Minimized: false, Away: true, Resized: false);
    /// <summary>
    /// A minimized window is also away, so its rows prove that being minimized outweighs the
    /// refresh a window behind others gets.
    /// </summary>
    private static readonly WindowView minimized = new(Minimized: true, Away: true, Resized: false);
    private static readonly WindowView resized = front with { Resized = true };

    private readonly LabelNode balance = new("balance", new RectF(40, 20, 300, 40)) { Text = "5000K" };
    private readonly Scene scene;
    private readonly RedrawPolicy policy = new(new ChangeWatch(new PointerState()));

    public RedrawPolicyTests()
    {
        scene = BareScene.Of("Table", balance);
        // The first frame must draw and show. It also sets the time of the last picture to 0 and
        // takes in the label's "5000K", without which later frames would look changed.
        Assert.Equal(new FramePlan(DrawCanvas: true, Show: true), Plan(front, 0));
    }

    /// <summary>
    /// In front, an unchanged scene is only shown again after a full second. Behind other windows a
    /// change does not hurry the frame: nothing happens at 0.5 seconds, and at 1.0 the canvas is
    /// drawn even with no change. Minimized, neither a change nor five seconds bring a picture. A
    /// wanted screenshot draws and shows in the three window states it is tried in.
    /// </summary>
    public static TheoryData<string, double, bool, bool, bool, bool> Frames() => new()
    {
        // window, seconds since the last picture, scene changed, screenshot wanted → draws the canvas, shows it
        { "front", 0.5, false, false, false, false },
        { "front", 1.0, false, false, false, true },
        { "front", 0.1, true, false, true, true },
        { "front", 0.1, false, true, true, true },
        { "resized", 0.1, false, false, false, true },
        { "behind", 0.5, true, false, false, false },
        { "behind", 1.0, false, false, true, true },
        { "behind", 0.5, false, true, true, true },
        { "minimized", 5.0, true, false, false, false },
        { "minimized", 0.1, false, true, true, true },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void What_a_frame_does(string window, double seconds, bool changed, bool screenshot, bool draws, bool shows)
    {
        if (changed)
            balance.Text = "4500K";

        Assert.Equal(new FramePlan(draws, shows), Plan(View(window), seconds, screenshot));
    }

    [Fact]
    public void A_change_made_behind_other_windows_is_drawn_once_the_window_is_in_front()
    {
        balance.Text = "4500K";
        // The plan that skips the drawing must not use up the change, or the frame in front would
        // find nothing new and leave the old balance on screen.
        Assert.False(Plan(behind, 0.2).DrawCanvas);

        Assert.Equal(new FramePlan(DrawCanvas: true, Show: true), Plan(front, 0.3));
    }

    [Fact]
    public void A_refresh_waits_a_second_from_the_last_picture_shown()
    {
        // Showing at 0.6 for the resize restarts the wait. At 1.2 only 0.6 seconds have passed
        // since then, so nothing is due, though the first picture is 1.2 seconds old; at 1.6 the
        // full second is over.
        Assert.True(Plan(resized, 0.6).Show);

        Assert.False(Plan(front, 1.2).Show);
        Assert.True(Plan(front, 1.6).Show);
    }

    [Fact]
    public void A_frame_woken_for_the_loops_own_deadline_refreshes_only_behind_other_windows()
    {
        // Five seconds without a picture would normally bring a refresh in front; a wake of the
        // loop's own does not. The same moment behind other windows does refresh.
        Assert.False(policy.Plan(scene, front, TimeSpan.FromSeconds(5), screenshot: false, ownWake: true).Show);
        Assert.True(policy.Plan(scene, behind, TimeSpan.FromSeconds(5), screenshot: false, ownWake: true).Show);

        // A real change is still drawn on such a wake, even half a second after the last picture.
        balance.Text = "4500K";
        Assert.Equal(new FramePlan(DrawCanvas: true, Show: true), policy.Plan(scene, front, TimeSpan.FromSeconds(5.5), screenshot: false, ownWake: true));
    }

    private FramePlan Plan(WindowView window, double seconds, bool screenshot = false) =>
        policy.Plan(scene, window, TimeSpan.FromSeconds(seconds), screenshot);

    /// <summary>
    /// An unknown name throws, so a mistyped row fails instead of testing some other window.
    /// </summary>
    private static WindowView View(string name) => name switch
    {
        "front" => front,
        "behind" => behind,
        "minimized" => minimized,
        "resized" => resized,
        _ => throw new ArgumentException(name),
    };
}
