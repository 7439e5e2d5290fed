/*
 * Loads scenes into a headless host, opens the overlay with its key and checks that input stops
 * there until it closes. The table tests compare snapshots taken before and after the input, so
 * any state the snapshot covers counts, not just the fields a test names. A frame is stepped after
 * opening or closing, because the effect of a key may only arrive with the next frame.
 */
using BauCua.Game;
using BauCua.Testing;
using BauCua.Engine.Headless;
using BauCua.Engine.Hosting;
using BauCua.Engine.Scenes;
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;
using BauCua.Platform;

namespace BauCua.Game.Tests.Shortcuts;

/// <summary>The shortcuts overlay of the shipped scenes: F1 shows it, it keeps every key and click from the scene under it.</summary>
[Collection("table")]
public class ShortcutsOverlayTests
{
    private const string overlayName = "shortcutsOverlay";
    private const string overlayKey = "F1";

    /// <summary>
    /// Scene names as the host loads them from the assets folder. A scene missing from this list is
    /// not covered by the theory below.
    /// </summary>
    public static TheoryData<string> Scenes() => ["ChoiNgay", "Menu", "Top", "HowPlay", "Settings", "PartySetup", "PartyHowPlay", "PartyRecords"];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_shows_it_on_F1_refuses_its_own_keys_and_closes_on_Escape_without_going_back(string name)
    {
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], new MemorySettingsStore([new(choi.SCORE, 5000)]));
        host.LoadScene(name);
        var overlay = host.Find<ISceneObject>(overlayName);
        // Collects the shortcuts of the scene's top-level buttons. The overlay key and the back
        // shortcut are left out because both still work while the overlay shows: they close it.
        var sceneKeys = host.CurrentSceneObject!.Nodes.OfType<ButtonNode>()
            .Select(b => b.KeyName).OfType<string>().Where(k => k is not overlayKey and not GameHost.BackShortcut).ToList();
        Assert.False(overlay.Visible);
        // Assert.All passes on an empty list, so a scene without keys would make the refusal check
        // below meaningless.
        Assert.NotEmpty(sceneKeys);

        Assert.True(host.PressShortcut(overlayKey));
        Assert.True(overlay.Visible);
        Assert.All(sceneKeys, key => Assert.False(host.PressShortcut(key), key));

        host.PressBack();
        host.Step(TableFixture.Frame);
        Assert.False(overlay.Visible);
        // Back must be used up by closing the overlay; if it also reached the scene, the host
        // would have moved to another one.
        Assert.Equal(name, host.CurrentScene);
    }

    [Fact]
    public void While_it_shows_no_key_click_or_back_key_changes_the_table()
    {
        var t = new TableFixture(storedBalance: 5000);
        // A stake on the table, so cancel and shake would have something to do.
        t.Press("btnTien10k");
        t.Press("btnCa");
        t.Host.PressShortcut(overlayKey);
        t.Frames(1);
        // Taken after the overlay has opened and a frame has run, so that opening it does not
        // count as a change.
        string before = t.Snapshot();

        foreach (string key in new[] { "chip1", "bau", "cancel", "shake", "music", "H" })
            Assert.False(t.Host.PressShortcut(key), key);
        Assert.False(t.Press("btnXoc"));
        t.Host.PressKey(IFrameInput.BackKey);
        // Long enough for delayed effects to show, such as the clearing that follows a cancel by
        // about a second.
        t.Step(1.5);

        Assert.Equal(before, t.Snapshot());
        Assert.Equal("ChoiNgay", t.Host.CurrentScene);
    }

    [Theory]
    [InlineData("F1")]
    [InlineData("Escape")]
    [InlineData("click on a square")]
    public void Each_way_out_only_closes_it(string how)
    {
        var t = new TableFixture(storedBalance: 5000);
        t.Host.PressShortcut(overlayKey);
        t.Frames(1);
        // Hides the overlay directly to record how the table looks with it closed, then shows it
        // again. Each way out must end in exactly this state, with no side effect of its own.
        t.Object(overlayName).Visible = false;
        string closed = t.Snapshot();
        t.Object(overlayName).Visible = true;

        switch (how)
        {
            case "F1":
                Assert.True(t.Host.PressShortcut(overlayKey));
                break;
            case "Escape":
                t.Host.PressBack();
                break;
            default:
                // Aims at the centre of the Ca square under the overlay. The click has to be
                // taken, and the snapshot shows that it did nothing but close.
                var square = t.Scene.Find("btnCa")!.Rect;
                Assert.True(t.Host.PressAt(square.X + (square.W / 2), square.Y + (square.H / 2)));
                break;
        }
        t.Frames(1);

        Assert.Equal(closed, t.Snapshot());
        Assert.Equal("ChoiNgay", t.Host.CurrentScene);
    }

    [Fact]
    public void With_it_closed_Escape_is_the_back_key_again()
    {
        var t = new TableFixture(storedBalance: 5000);
        t.Host.PressShortcut(overlayKey);
        // The second press closes what the first one opened, so the following back press reaches
        // the table and leads to the menu.
        t.Host.PressShortcut(overlayKey);

        t.Host.PressBack();
        t.Frames(1);

        Assert.Equal("Menu", t.Host.CurrentScene);
    }
}
