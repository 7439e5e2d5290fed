/*
 * Checks the two stages that decide what is redrawn: ChangeWatch says whether a scene needs a new
 * frame, and ObjectChanges marks which of its nodes differ. Both compare with what they took in at
 * their last call, so each test makes a change, asks them, and may ask again to see that the
 * change is used up. The constructor gives both the untouched scene first. Make applies a change
 * by name, and the same table of changes serves both theories.
 */
using System.Numerics;
using BauCua.Desktop.Rendering;
using BauCua.Desktop.Tests.Support;
using BauCua.Engine.Scenes;

namespace BauCua.Desktop.Tests.Rendering;

/// <summary>
/// A change nobody is told of stays stale on screen: the window draws a frame only when <see cref="ChangeWatch"/>
/// says so, and then redraws only the objects <see cref="ObjectChanges"/> marks.
/// </summary>
public class ChangeDetectionTests
{
    private static readonly Sprite bowlImage = new("bowl", "images/bowl.png");

    // A panel holding the bowl and the balance, and a button beside it.
    private readonly GroupNode panel = new("panel", new RectF(0, 0, 1280, 720));
    private readonly PictureNode bowl = new("bowl", new RectF(500, 200, 280, 280), bowlImage);
    private readonly LabelNode balance = new("balance", new RectF(40, 20, 300, 40)) { Text = "5000K" };
    private readonly ButtonNode shake = new("btnXoc", new RectF(900, 600, 200, 80), bowlImage) { Text = "XÓC" };
    private readonly PointerState pointer = new();
    private readonly Scene scene;
    private readonly ChangeWatch watch;
    private readonly ObjectChanges changes = new();

    public ChangeDetectionTests()
    {
        panel.AddChild(bowl);
        panel.AddChild(balance);
        scene = BareScene.Of("Table", panel, shake);
        watch = new ChangeWatch(pointer);
        // The first picture of the scene is drawn.
        watch.Changed(scene);
        // Takes in the untouched scene, so that the marks seen in a test come from that test's own
        // change.
        changes.Start(scene);
        changes.Watch(scene, pointer);
    }

    /// <summary>
    /// Each row names a change and the nodes it must mark, in scene order. A change to the panel
    /// also marks the bowl and the balance, whose look depends on it, but not the button beside it.
    /// </summary>
    public static TheoryData<string, string[]> Changes() => new()
    {
        { "a picture moved", ["bowl"] },
        { "a label resized", ["balance"] },
        { "a label in another font", ["balance"] },
        { "a label aligned", ["balance"] },
        { "a label recoloured", ["balance"] },
        { "a label's text", ["balance"] },
        { "a button's caption resized", ["btnXoc"] },
        { "a button switched off", ["btnXoc"] },
        { "a group hidden", ["panel", "bowl", "balance"] },
        { "a group moved by its animator", ["panel", "bowl", "balance"] },
        { "a group faded", ["panel", "bowl", "balance"] },
        { "the mouse over a button", ["btnXoc"] },
        { "a button held down", ["btnXoc"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_asks_for_a_frame_and_marks_what_it_touches(string change, string[] touched)
    {
        Make(change);

        // Asking also takes the change in, so a second call here would answer false.
        Assert.True(watch.Changed(scene));
        changes.Watch(scene, pointer);
        Assert.Equal(touched, Marked());
        Assert.All(touched, name => Assert.True(changes.Changing(IndexOf(name))));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void Once_drawn_the_same_change_asks_for_nothing_more(string change, string[] touched)
    {
        Make(change);
        // The answer is not needed; the call makes the watch take in the change as drawn.
        watch.Changed(scene);
        changes.Watch(scene, pointer);

        // Sets the same values again, for instance "4500K" over "4500K": assigning without
        // altering anything must not cost a frame.
        Make(change);

        Assert.False(watch.Changed(scene));
        changes.Watch(scene, pointer);
        Assert.Empty(Marked());
        // No node may count as starting to change on a pass in which it stayed as it was.
        Assert.All(touched, name => Assert.False(changes.StartedChanging(IndexOf(name))));
    }

    [Fact]
    public void Another_scene_asks_for_a_frame()
    {
        Assert.True(watch.Changed(BareScene.Of("Menu")));
    }

    /// <summary>
    /// Each case sets a fixed value that differs from the starting one, such as the bowl's left
    /// edge from 500 to 520. A step relative to the current value would make the second call a new
    /// change and break the test that repeats it.
    /// </summary>
    private void Make(string change)
    {
        switch (change)
        {
            case "a picture moved":
                bowl.Rect = new RectF(520, 200, 280, 280);
                break;
            case "a label resized":
                balance.FontSize = 40;
                break;
            case "a label in another font":
                balance.FontName = SceneFonts.Display;
                break;
            case "a label aligned":
                balance.Align = TextAlign.Right;
                break;
            case "a label recoloured":
                balance.Color = new ColorRgba(255, 224, 138);
                break;
            case "a label's text":
                balance.Text = "4500K";
                break;
            case "a button's caption resized":
                shake.FontSize = 30;
                break;
            case "a button switched off":
                shake.Interactable = false;
                break;
            case "a group hidden":
                panel.Visible = false;
                break;
            case "a group moved by its animator":
                panel.Offset = new Vector2(0, -40);
                break;
            case "a group faded":
                panel.Alpha = 0.5f;
                break;
            case "the mouse over a button":
                // Hovering and pressing are kept in the pointer, not in the button, so they are
                // noticed only because both checkers are given this same pointer.
                pointer.Hovered = shake;
                break;
            case "a button held down":
                pointer.Pressed = shake;
                break;
            default:
                throw new ArgumentException(change);
        }
    }

    /// <summary>
    /// ObjectChanges knows nodes by their place in the scene's list, so the places are turned back
    /// into names, parents before their children.
    /// </summary>
    private string[] Marked() => [.. scene.Nodes.Where((_, i) => changes.Changed(i)).Select(n => n.Name)];

    /// <summary>
    /// Gives the node's place in the scene's list, the number ObjectChanges is asked with, or -1
    /// for a name the scene lacks.
    /// </summary>
    private int IndexOf(string name) => scene.Nodes.ToList().FindIndex(n => n.Name == name);
}
