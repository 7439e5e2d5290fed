/*
 * Drives the button focus of a HeadlessHost with MoveFocus, PressFocused, Press and Step, then
 * reads the outcome from the focused object's name and from the commands ClickLog collected. The
 * constructor writes and loads the grid scene, so each test starts with the focus on "a". When a
 * test shows, hides or switches off an object, it runs one Step before looking at the focus again.
 */
using BauCua.Engine.Focus;
using BauCua.Engine.Headless;
using BauCua.Engine.Tests.Fixtures;
using BauCua.Platform;

namespace BauCua.Engine.Tests.Focus;

/// <summary>
/// A screen of buttons laid out in two ragged rows, with the kinds the focus must pass over, and a modal
/// panel of two buttons over it.
/// </summary>
public sealed class FocusRingTests : IDisposable
{
    // Row one: a, b, c (b a little lower, still on the row); row two: d, e, and "wide" under b and c.
    private const string grid = """
        {
          "scene": "Grid", "size": [1280, 720],
          "objects": [
            { "name": "e", "kind": "button", "rect": [200, 300, 100, 50], "onClick": { "call": "Click", "arg": "e" } },
            { "name": "a", "kind": "button", "rect": [0, 0, 100, 50], "onClick": { "call": "Click", "arg": "a" } },
            { "name": "c", "kind": "button", "rect": [400, 0, 100, 50], "onClick": { "call": "Click", "arg": "c" } },
            { "name": "b", "kind": "button", "rect": [200, 10, 100, 50], "onClick": { "call": "Click", "arg": "b" } },
            { "name": "d", "kind": "button", "rect": [0, 300, 100, 50], "onClick": { "call": "Click", "arg": "d" } },
            { "name": "wide", "kind": "button", "rect": [350, 300, 300, 50], "onClick": { "call": "Click", "arg": "wide" } },
            { "name": "hidden", "kind": "button", "rect": [100, 0, 50, 50], "visible": false, "onClick": { "call": "Click" } },
            { "name": "off", "kind": "button", "rect": [100, 300, 50, 50], "interactable": false, "onClick": { "call": "Click" } },
            { "name": "veil", "kind": "button", "rect": [0, 0, 1280, 720], "focus": "skip", "onClick": { "call": "Click", "arg": "veil" } },
            { "name": "panel", "kind": "group", "modal": true, "visible": false, "children": [
              { "name": "panelOk", "kind": "button", "rect": [300, 500, 100, 50], "onClick": { "call": "Click", "arg": "ok" } },
              { "name": "panelClose", "kind": "button", "rect": [500, 500, 100, 50], "focus": "first", "onClick": { "call": "Click", "arg": "close" } }
            ] }
          ],
          "components": [ { "type": "ClickLog" } ]
        }
        """;

    private readonly TempAssets assets = new();
    private readonly HeadlessHost host;

    public FocusRingTests()
    {
        assets.WriteScene("Grid", grid);
        // The host finds ClickLog by its type name because it lives in the same assembly as Probe,
        // the one Loaders registers.
        host = Loaders.Host(assets);
        host.LoadScene("Grid");
    }

    public void Dispose() => assets.Dispose();

    /// <summary>
    /// Null when no button holds the focus.
    /// </summary>
    private string? Focused => host.Focused?.Name;

    private List<string?> Clicks => host.Component<ClickLog>().Commands;

    [Fact]
    public void Tab_walks_the_reachable_buttons_in_reading_order_and_wraps_both_ways()
    {
        // Loading alone puts the focus on "a", although "e" comes first in the file: position
        // decides, not file order.
        Assert.Equal("a", Focused);
        var forward = new List<string?>();
        // Six buttons are reachable, so six moves visit the other five and come back to "a". "b"
        // sits 10 lower than "a" and "c" and still counts as part of their row.
        for (var i = 0; i < 6; i++)
        {
            host.MoveFocus(FocusMove.Next);
            forward.Add(Focused);
        }
        host.MoveFocus(FocusMove.Previous);

        Assert.Equal(["b", "c", "d", "e", "wide", "a"], forward);
        Assert.Equal("wide", Focused);
    }

    /// <summary>
    /// Down from "c" (x 400 to 500) gives "wide" (x 350 to 650) below it, while down from "b" gives
    /// "e" at the same x.
    /// </summary>
    [Theory]
    [InlineData("a", FocusMove.Right, "b")]
    [InlineData("b", FocusMove.Down, "e")]
    [InlineData("c", FocusMove.Down, "wide")]
    [InlineData("e", FocusMove.Up, "b")]
    [InlineData("wide", FocusMove.Left, "e")]
    [InlineData("e", FocusMove.Right, "wide")]
    // Nothing lies that way: the arrows go on in reading order.
    [InlineData("c", FocusMove.Right, "d")]
    [InlineData("a", FocusMove.Up, "wide")]
    public void An_arrow_goes_to_the_nearest_button_that_way(string from, FocusMove move, string expected)
    {
        FocusOn(from);

        host.MoveFocus(move);

        Assert.Equal(expected, Focused);
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_a_click_moves_the_focus_where_it_clicked()
    {
        FocusOn("c");
        Assert.True(host.PressFocused());

        // The click moves the focus from "c" to "d", so the next PressFocused adds a second "d".
        host.Press("d");
        host.PressFocused();

        Assert.Equal(["c", "d", "d"], Clicks);
        Assert.Equal("d", Focused);
    }

    [Fact]
    public void A_veil_takes_clicks_but_never_the_focus()
    {
        // The veil spans the whole canvas and is marked "focus": "skip", so its command runs while
        // the focus stays on "a".
        host.Press("veil");

        Assert.Equal(["veil"], Clicks);
        Assert.Equal("a", Focused);
    }

    [Fact]
    public void A_focused_button_that_hides_hands_the_focus_to_the_nearest_and_one_switched_off_keeps_it_without_pressing()
    {
        FocusOn("e");
        // Switching the button off leaves the focus where it is, but PressFocused then returns
        // false and runs no command.
        host.Find<IButton>("e").Interactable = false;
        host.Step(0.016);
        Assert.Equal("e", Focused);
        Assert.False(host.PressFocused());

        host.Find<IButton>("e").Interactable = true;
        // Hiding does move the focus. From the centre of "e", "d" is 200 away, "wide" 250 and "b"
        // 290, so "d" is expected; by the gap between edges "wide" would be nearer, 50 against
        // 100. "off" is closer still but switched off.
        host.Find<ISceneObject>("e").Visible = false;
        host.Step(0.016);

        Assert.Equal("d", Focused);
        Assert.Empty(Clicks);
    }

    [Fact]
    public void A_modal_panel_takes_the_focus_on_its_first_button_keeps_it_inside_and_gives_it_back_when_it_closes()
    {
        FocusOn("wide");
        var panel = host.Find<ISceneObject>("panel");

        panel.Visible = true;
        // "panelOk" comes first in reading order, yet "panelClose" gets the focus because it is
        // marked "focus": "first".
        host.Step(0.016);
        Assert.Equal("panelClose", Focused);
        host.MoveFocus(FocusMove.Next);
        Assert.Equal("panelOk", Focused);
        // Nothing lies below "panelOk", so Down goes on in reading order to "panelClose", and Next
        // wraps back to "panelOk". Neither move leaves the panel.
        host.MoveFocus(FocusMove.Down);
        host.MoveFocus(FocusMove.Next);
        Assert.Equal("panelOk", Focused);
        // "a" lies outside the shown modal panel, so this press neither runs its command nor takes
        // the focus.
        host.Press("a");
        Assert.Equal("panelOk", Focused);

        // The button focused before the panel opened, "wide", gets the focus back rather than the
        // first one on the screen.
        panel.Visible = false;
        host.Step(0.016);

        Assert.Equal("wide", Focused);
        Assert.Empty(Clicks);
    }

    private void FocusOn(string name)
    {
        // Five moves are enough to reach any of the six reachable buttons. The limit ends the loop
        // for a name that cannot take the focus, and the assertion below then fails.
        for (var i = 0; i < 10 && Focused != name; i++)
            host.MoveFocus(FocusMove.Next);
        Assert.Equal(name, Focused);
    }
}

/// <summary>Notes the command of every button pressed.</summary>
public sealed class ClickLog : SceneComponent
{
    public List<string?> Commands { get; } = [];

    public void Click(string? command) => Commands.Add(command);
}
