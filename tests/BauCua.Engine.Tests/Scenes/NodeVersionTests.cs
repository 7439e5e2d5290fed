/*
 * Checks the version counters that tell a host when to redraw. The constructor builds a small
 * scene with one object of each kind, and Change sets a named property to a fixed value, so a
 * first call is a real change and a second repeats it. The name tables drive both the theory that
 * calls Change and the reflection test that looks for settable properties missing from them. A new
 * drawn property therefore needs an entry in a table and a case in Change. The other tests cover
 * what a child takes over from its parents, and things that move by themselves: bursts and
 * animators.
 */
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using BauCua.Engine.Headless;
using BauCua.Engine.Scenes;
using BauCua.Platform;

namespace BauCua.Engine.Tests.Scenes;

/// <summary>
/// Hosts redraw only what moved a version, so a drawn change that moves none stays stale on screen, and a
/// value set again that moves one keeps an idle table drawing.
/// </summary>
public sealed class NodeVersionTests
{
    /// <summary>
    /// The fixture's picture, button and particles start with this one and Change swaps in the
    /// other, so a Sprite change is a real one.
    /// </summary>
    private static readonly Sprite first = new("a", "images/a.png");
    private static readonly Sprite second = new("b", "images/b.png");
    private static readonly TimeSpan frame = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>
    /// These strings must match both the property names found by reflection and the cases in
    /// Change, so renaming a property means editing all three.
    /// </summary>
    private static readonly string[] everyObject = ["Visible", "Rect", "Offset", "Alpha", "Rotation"];

    // What each kind draws beyond what every object does, as the desktop's renderer reads it.
    private static readonly Dictionary<string, string[]> drawnByKind = new()
    {
        ["picture"] = ["Sprite", "Tint", "Fill"],
        ["button"] = ["Sprite", "Tint", "Fill", "Interactable", "Dimmed", "Text", "FontName", "FontSize", "Color"],
        ["label"] = ["Text", "FontName", "FontSize", "Color", "Align"],
        ["group"] = [],
        ["particles"] = ["Sprite", "ReducedMotion"],
    };

    // What decides which buttons take presses, and where: only these make the focus look again.
    private static readonly string[] reach = ["Visible", "Rect", "Interactable"];

    // Settable, and drawing nothing.
    private static readonly string[] notDrawn = ["KeyName", "Click"];

    // The picture lies two groups deep, as the table's objects do.
    private readonly GroupNode outer = new("outer", new RectF(0, 0, 1280, 720));
    /// <summary>
    /// The starting values here must differ from those in Change. A Rect of (20, 30, 40, 50) on any
    /// of these objects, for instance, would make the first change a repeat and fail the theory.
    /// </summary>
    private readonly GroupNode group = new("group", new RectF(0, 0, 640, 360));
    private readonly PictureNode picture = new("picture", new RectF(10, 10, 100, 100), first);
    private readonly ButtonNode button = new("button", new RectF(200, 10, 120, 60), first) { Text = "Go" };
    private readonly LabelNode label = new("label", new RectF(10, 400, 300, 40)) { Text = "hello" };
    private readonly ParticleNode particles = new("particles", new RectF(400, 200, 200, 200), first, 8, 1.5f);
    private readonly Scene scene;

    public NodeVersionTests()
    {
        outer.AddChild(group);
        group.AddChild(picture);
        // Only the outer group is handed over as a root; the inner group and the picture are found
        // through it.
        scene = new Scene("Versions", 1280, 720, null, [outer, button, label, particles],
            new Dictionary<string, Sprite> { ["a"] = first, ["b"] = second }, new Dictionary<string, SpriteList>(),
            new Dictionary<string, SoundSource>(), new Dictionary<string, Animator>(), []);
    }

    /// <summary>
    /// Pairs each kind with the common properties and then its own: 5 kinds by 5 common ones is 25,
    /// and 3 + 9 + 5 + 0 + 2 of their own makes 44 cases.
    /// </summary>
    public static TheoryData<string, string> DrawnProperties()
    {
        var data = new TheoryData<string, string>();
        foreach (var (kind, own) in drawnByKind)
        {
            foreach (var property in everyObject.Concat(own))
                data.Add(kind, property);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DrawnProperties))]
    public void A_real_change_moves_the_object_s_and_the_scene_s_version_and_the_same_value_again_does_not(string kind, string property)
    {
        var node = Node(kind);
        // All three counters are read before the change, since the assertions compare movement and
        // not absolute numbers.
        var (own, all, reachable) = (node.Version, scene.Version, scene.ReachVersion);

        Change(node, property);

        Assert.True(node.Version > own, $"{kind}.{property} changed without moving the object's version");
        Assert.True(scene.Version > all, $"{kind}.{property} changed without moving the scene's version");
        // Compares two booleans, so it fails both ways: when Rect leaves the reach version still,
        // and when Alpha moves it and makes the focus look again for nothing.
        Assert.Equal(reach.Contains(property), scene.ReachVersion > reachable);
        var changed = (node.Version, scene.Version);

        // The property already holds this value, so the setter has to compare before it counts.
        Change(node, property);

        Assert.Equal(changed, (node.Version, scene.Version));
    }

    [Theory]
    [InlineData(typeof(PictureNode), "picture")]
    [InlineData(typeof(ButtonNode), "button")]
    [InlineData(typeof(LabelNode), "label")]
    [InlineData(typeof(GroupNode), "group")]
    [InlineData(typeof(ParticleNode), "particles")]
    public void Every_settable_property_is_in_the_table_or_known_to_draw_nothing(Type type, string kind)
    {
        // Inherited properties are included. An init-only setter is public too, but carries
        // IsExternalInit as a required modifier on its return parameter; it is left out because it
        // cannot change once the object is built.
        var settable = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.SetMethod is { IsPublic: true } set
                && !set.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit)))
            .Select(p => p.Name);

        // Anything left over is a property that someone made settable without deciding whether it
        // draws. Add it to the kind's list or to notDrawn.
        Assert.Empty(settable.Except(everyObject).Except(drawnByKind[kind]).Except(notDrawn));
    }

    /// <summary>
    /// Visible, Offset and Alpha of a parent reach the child's drawing; Rect and Rotation do not,
    /// so those rows expect the stamp to stand still. The outer rows show that the effect passes
    /// through two levels.
    /// </summary>
    [Theory]
    [InlineData("group", "Visible", true)]
    [InlineData("outer", "Visible", true)]
    [InlineData("outer", "Offset", true)]
    [InlineData("group", "Alpha", true)]
    [InlineData("group", "Rect", false)]
    [InlineData("outer", "Rotation", false)]
    public void A_parent_s_change_moves_a_child_s_stamp_when_the_child_s_drawing_takes_it_over(string parent, string property, bool takenOver)
    {
        var (own, stamp) = (picture.Version, picture.VersionInHierarchy);

        Change(Node(parent), property);

        // The picture's own version must not move, because nothing was set on it; only the stamp
        // that takes in its parents may.
        Assert.Equal(own, picture.Version);
        Assert.Equal(takenOver, picture.VersionInHierarchy != stamp);
    }

    [Fact]
    public void A_burst_s_version_moves_on_each_frame_it_plays_and_on_the_frame_it_ends_and_then_stands()
    {
        var playing = new List<bool>();
        var moved = new List<bool>();
        // The burst lasts 1.5 seconds, about 90 frames at 60 a second, so 100 ticks cover its end
        // and several frames of rest.
        for (var i = 0; i < 100; i++)
        {
            var before = particles.Version;
            particles.Tick(frame);
            playing.Add(particles.IsPlaying);
            moved.Add(particles.Version != before);
        }

        var ended = playing.IndexOf(false);
        // The range leaves room for rounding in the frame length. It also catches a burst that
        // never ends, for which IndexOf gives -1.
        Assert.InRange(ended, 80, 95);
        // The ending frame is included by the + 1: without a move there, the last particles drawn
        // would stay on screen.
        Assert.All(moved.Take(ended + 1), Assert.True);
        Assert.All(moved.Skip(ended + 1), Assert.False);
    }

    [Fact]
    public void A_hidden_burst_ticks_without_moving_its_version()
    {
        particles.Visible = false;
        // Read after hiding, since setting Visible moves the versions itself.
        var before = (particles.Version, scene.Version);

        for (var i = 0; i < 30; i++)
            particles.Tick(frame);

        Assert.Equal(before, (particles.Version, scene.Version));
    }

    [Fact]
    public void An_animator_at_rest_moves_nothing()
    {
        var lid = new Animator("lid", picture, [("isOpen", new LiftMotion(new Vector2(260, -40), 0.3f))], new RecordingLog());
        // One tick goes by before the reading, so that only the animator's later, idle ticks are
        // measured.
        lid.Tick(frame);
        var before = scene.Version;

        for (var i = 0; i < 30; i++)
            lid.Tick(frame);

        Assert.Equal(before, scene.Version);
        // The counterpart to the check above: the same animator does move the scene once its bool
        // flips, so the stillness is not that of an animator joined to nothing.
        lid.SetBool("isOpen", true);
        lid.Tick(frame);
        Assert.NotEqual(before, scene.Version);
    }

    /// <summary>
    /// A misspelt name fails here with that name, not later as a null reference.
    /// </summary>
    private SceneNode Node(string name) => scene.Find(name) ?? throw new ArgumentException(name);

    // Sets the property to a value other than the one the fixture starts with; the same value each time.
    private static void Change(SceneNode node, string property)
    {
        // Matches on name and type together, because Sprite, Text, FontName, FontSize and Color
        // are declared apart on different kinds. A button has no case of its own for Sprite, Tint
        // and Fill; it is handled by those for PictureNode.
        switch (property, node)
        {
            case ("Visible", _):
                node.Visible = false;
                break;
            case ("Rect", _):
                node.Rect = new RectF(20, 30, 40, 50);
                break;
            case ("Offset", _):
                node.Offset = new Vector2(3, -4);
                break;
            case ("Alpha", _):
                node.Alpha = 0.5f;
                break;
            case ("Rotation", _):
                node.Rotation = 12f;
                break;
            case ("Sprite", PictureNode p):
                p.Sprite = second;
                break;
            case ("Sprite", ParticleNode p):
                p.Sprite = second;
                break;
            case ("Tint", PictureNode p):
                p.Tint = new ColorRgba(255, 0, 0);
                break;
            case ("Fill", PictureNode p):
                p.Fill = 0.25f;
                break;
            case ("Interactable", ButtonNode b):
                b.Interactable = false;
                break;
            case ("Dimmed", ButtonNode b):
                b.Dimmed = true;
                break;
            case ("Text", ButtonNode b):
                b.Text = "Stop";
                break;
            case ("Text", LabelNode l):
                l.Text = "xin chào";
                break;
            case ("FontName", ButtonNode b):
                b.FontName = SceneFonts.Display;
                break;
            case ("FontName", LabelNode l):
                l.FontName = SceneFonts.Display;
                break;
            case ("FontSize", ButtonNode b):
                b.FontSize = 40;
                break;
            case ("FontSize", LabelNode l):
                l.FontSize = 40;
                break;
            case ("Color", ButtonNode b):
                b.Color = new ColorRgba(255, 224, 138);
                break;
            case ("Color", LabelNode l):
                l.Color = new ColorRgba(255, 224, 138);
                break;
            case ("Align", LabelNode l):
                l.Align = TextAlign.Right;
                break;
            case ("ReducedMotion", ParticleNode p):
                p.ReducedMotion = true;
                break;
            default:
                // A property listed in a table but not handled above ends here, so its theory case
                // fails and cannot pass without a change.
                throw new ArgumentException($"no change of {property} for {node}");
        }
    }
}
