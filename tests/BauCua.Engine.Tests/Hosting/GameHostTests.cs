/*
 * Exercises the host as a whole: loading and switching scenes, frame order, presses, keys, modal
 * groups, settings flushes, quitting and links. Most tests load a small scene with two Recorder
 * components, act through the HeadlessHost, and then read the order of events from Recorder's
 * journal. That journal is static and shared, so the constructor empties it before each test, and
 * some tests clear it again to look at one step alone. The settings store is handed to the host so
 * that its flush and write counts can be read directly.
 */
using BauCua.Engine.Headless;
using BauCua.Engine.Loading;
using BauCua.Engine.Scenes;
using BauCua.Engine.Tests.Fixtures;
using BauCua.Platform;

namespace BauCua.Engine.Tests.Hosting;

public sealed class GameHostTests : IDisposable
{
    private readonly TempAssets assets = new();
    private readonly MemorySettingsStore store = new();
    private readonly HeadlessHost host;

    public GameHostTests()
    {
        // Recorders from earlier tests wrote to the same static list, and their entries would
        // spoil the exact comparisons below.
        Recorder.Journal.Clear();
        WriteRecorderScene("One");
        WriteRecorderScene("Two");
        host = Loaders.Host(assets, store);
    }

    public void Dispose() => assets.Dispose();

    private static List<string> Journal => Recorder.Journal;

    /// <summary>
    /// The extra sections go in front of "objects", so text passed here must end with a comma. Of
    /// the two Recorders, the first has its label bound by the matching object name and the second
    /// through "refs".
    /// </summary>
    private void WriteRecorderScene(string name, string extraSections = "") => assets.WriteScene(name, $$"""
        {
          "scene": "{{name}}", "size": [1280, 720], {{extraSections}}
          "objects": [
            { "name": "label", "kind": "label", "rect": [0, 0, 10, 10] },
            { "name": "goTwo", "kind": "button", "rect": [0, 0, 10, 10], "onClick": { "call": "Go", "arg": "Two" } },
            { "name": "goOne", "kind": "button", "rect": [10, 0, 10, 10], "onClick": { "call": "Go", "arg": "One" } },
            { "name": "begin", "kind": "button", "rect": [20, 0, 10, 10], "key": "b", "onClick": { "call": "Begin", "arg": "seq" } },
            { "name": "off", "kind": "button", "rect": [30, 0, 10, 10], "interactable": false, "onClick": { "call": "Begin" } },
            { "name": "box", "kind": "group", "visible": false, "children": [
              { "name": "inside", "kind": "button", "rect": [40, 0, 10, 10], "onClick": { "call": "Begin" } }
            ] }
          ],
          "components": [ { "type": "Recorder" }, { "type": "Recorder", "refs": { "label": "label" } } ]
        }
        """);

    [Fact]
    public void Loading_constructs_all_binds_attaches_then_starts_each_in_file_order()
    {
        host.LoadScene("One");

        // Both constructions come before the first start, and the scene is already current when
        // Start runs.
        Assert.Equal(["construct", "construct", "start, label bound: True, scene: One", "start, label bound: True, scene: One"], Journal);
    }

    [Fact]
    public async Task A_scene_read_on_another_thread_starts_as_a_named_load_would_and_a_later_named_load_reads_anew()
    {
        var read = await Task.Run(() => host.Loader.Load("One"));
        Scene? loaded = null;
        host.SceneLoaded += s => loaded = s;

        // The scene object is taken over as it is: two "construct" entries, not four, show that
        // its components were not built a second time.
        host.LoadScene(read);

        Assert.Same(read, host.CurrentSceneObject);
        Assert.Same(read, loaded);
        Assert.Equal(["construct", "construct", "start, label bound: True, scene: One", "start, label bound: True, scene: One"], Journal);
        // Loading by name reads the file again, so the current scene is a different object even
        // though the name is the same.
        Assert.True(host.Press("goOne"));
        Assert.NotSame(read, host.CurrentSceneObject);
    }

    [Fact]
    public void A_frame_updates_components_then_runs_due_steps()
    {
        host.LoadScene("One");
        // The press itself runs the sequence up to its one-second wait, so "seq step 1" is logged
        // before the journal is cleared.
        host.Press("begin");
        Journal.Clear();

        host.RunFor(1);

        // The earlier frames add only "update" entries; the last frame shows both components
        // updated before the waiting sequence goes on.
        Assert.Equal(["update", "update", "seq step 2"], Journal.TakeLast(3));
    }

    [Fact]
    public void A_scene_switch_asked_for_in_a_press_happens_when_the_press_returns()
    {
        host.LoadScene("One");
        var first = host.Component<Recorder>();

        Assert.True(host.Press("goTwo"));

        // Inside Go the old scene is still current after LoadScene returns, so the rest of the
        // handler runs against the scene it belongs to.
        Assert.Contains("asked for Two, current still One", Journal);
        Assert.Equal("Two", host.CurrentScene);
        Assert.NotSame(first, host.Component<Recorder>());
    }

    [Fact]
    public void A_scene_switch_asked_for_during_a_frame_waits_for_the_end_of_the_frame()
    {
        host.LoadScene("One");
        // The request comes from a sequence, which goes on during a frame, and not from a press.
        IEnumerator<Wait> SwitchSoon(Recorder recorder)
        {
            yield return Wait.Seconds(0.1);
            recorder.Go("Two");
        }
        var first = host.Component<Recorder>();
        host.Sequences.Start(first, SwitchSoon(first));
        Journal.Clear();

        host.RunFor(0.1);

        Assert.Equal("Two", host.CurrentScene);
        var asked = Journal.IndexOf("asked for Two, current still One");
        Assert.True(asked >= 0);
        // The new scene's constructions directly follow the entry that Go writes after asking. Had
        // LoadScene switched at once, they would stand before it.
        Assert.Equal(["construct", "construct"], Journal.Skip(asked + 1).Take(2));
    }

    [Fact]
    public void Switching_scenes_ends_the_old_scene_s_pending_sequences()
    {
        host.LoadScene("One");
        host.Press("begin");

        host.Press("goTwo");
        // Two seconds exceed the one-second wait, so "seq step 2" would appear if the sequence had
        // outlived its scene.
        host.RunFor(2);

        Assert.Contains("seq step 1", Journal);
        Assert.DoesNotContain("seq step 2", Journal);
        Assert.Equal(0, host.Sequences.PendingCount);
    }

    [Fact]
    public void Reloading_a_scene_builds_fresh_components()
    {
        host.LoadScene("One");
        var first = host.Component<Recorder>();

        host.Press("goOne");

        Assert.NotSame(first, host.Component<Recorder>());
        // Each load constructs two Recorders, so loading "One" twice gives four entries.
        Assert.Equal(4, Journal.Count(e => e == "construct"));
    }

    [Fact]
    public void A_refused_scene_leaves_the_current_one_running()
    {
        host.LoadScene("One");
        // The file is broken only after "One" has loaded, which works because a scene is read when
        // it is asked for.
        assets.WriteScene("Two", "{ broken");

        Assert.Throws<SceneLoadException>(() => host.Press("goTwo"));

        Assert.Equal("One", host.CurrentScene);
        // The failed request is dropped as well, so no switch to "Two" is left waiting.
        Assert.Null(host.PendingScene);
    }

    [Fact]
    public void The_old_scene_s_sounds_stop_with_it()
    {
        assets.AddFile("sounds/music.wav");
        WriteRecorderScene("Loud", """ "sounds": { "music": { "file": "sounds/music.wav", "loop": true } }, """);
        host.LoadScene("Loud");
        var music = host.CurrentSceneObject!.Sounds["music"];
        music.Play();

        host.Press("goOne");

        Assert.False(music.IsPlaying);
        // The scene "One" has no sounds, so the stop can only come from leaving "Loud".
        Assert.Equal(["play music", "stop music"], host.RecordedAudio.Calls);
    }

    [Fact]
    public void A_pressed_key_is_down_for_exactly_the_next_frame()
    {
        host.LoadScene("One");
        var recorder = host.Component<Recorder>();

        host.Step(1.0 / 60);
        Assert.False(recorder.SawBackKey);
        host.PressKey(IFrameInput.BackKey);
        // PressKey only queues the key: it is not down until the next Step, is down while that
        // frame's components update, and is up again afterwards. SawBackKey stays true once set,
        // so it can be read after the frame.
        Assert.False(host.GetKeyDown(IFrameInput.BackKey));
        host.Step(1.0 / 60);
        Assert.True(recorder.SawBackKey);
        Assert.False(host.GetKeyDown(IFrameInput.BackKey));
    }

    /// <summary>
    /// "off" is switched off, "inside" sits in a hidden group, "label" is not a button and
    /// "nothing" does not exist. Press answers false for all four and does not throw.
    /// </summary>
    [Theory]
    [InlineData("begin", true)]
    [InlineData("off", false)]
    [InlineData("inside", false)]
    [InlineData("label", false)]
    [InlineData("nothing", false)]
    public void Only_shown_switched_on_buttons_take_presses(string name, bool pressed)
    {
        host.LoadScene("One");

        Assert.Equal(pressed, host.Press(name));
        Assert.Equal(pressed, Journal.Contains("seq step 1"));
    }

    [Fact]
    public void Presses_by_position_and_shortcut_find_the_same_buttons()
    {
        host.LoadScene("One");

        // The buttons are 10 wide: x 25 falls on "begin" (20 to 30), 35 on "off" (30 to 40) and 45
        // on "inside" (40 to 50).
        Assert.True(host.PressAt(25, 5));
        Assert.True(host.PressShortcut("b"));
        Assert.False(host.PressAt(35, 5));
        Assert.False(host.PressAt(45, 5));

        Assert.Equal(2, Journal.Count(e => e == "seq step 1"));
    }

    // "under" is drawn before the modal group, "inside" in it (over the whole canvas), "above" after it.
    private void LoadCoveredScene(bool modalShown)
    {
        // The flag is written out as lower-case text because C# formats a bool as "True" or
        // "False", which is not valid JSON.
        assets.WriteScene("Covered", $$"""
            {
              "scene": "Covered", "size": [1280, 720],
              "objects": [
                { "name": "label", "kind": "label", "rect": [0, 0, 10, 10] },
                { "name": "under", "kind": "button", "rect": [0, 0, 100, 100], "key": "u", "onClick": { "call": "Begin", "arg": "under" } },
                { "name": "veil", "kind": "group", "modal": true, "visible": {{(modalShown ? "true" : "false")}}, "children": [
                  { "name": "inside", "kind": "button", "rect": [0, 0, 1280, 720], "key": "Escape", "onClick": { "call": "Begin", "arg": "inside" } }
                ] },
                { "name": "above", "kind": "button", "rect": [0, 0, 50, 50], "key": "a", "onClick": { "call": "Begin", "arg": "above" } }
              ],
              "components": [ { "type": "Recorder" } ]
            }
            """);
        host.LoadScene("Covered");
    }

    /// <summary>
    /// The strings name the button expected to run, and an empty one means that none did. With the
    /// veil shown, "under" can be reached neither by position, nor by key, nor by name, while
    /// "above" still can.
    /// </summary>
    [Theory]
    [InlineData(false, "under", "under", "above", "under")]
    [InlineData(true, "inside", "", "above", "")]
    public void A_shown_modal_group_takes_the_presses_meant_for_what_it_covers(
        bool modalShown, string atCovered, string byCoveredKey, string byAboveKey, string byCoveredName)
    {
        LoadCoveredScene(modalShown);
        // Turns the entry "under step 1" into "under", or gives an empty string if nothing was
        // logged. SingleOrDefault throws on two entries, so a press that ran two buttons would
        // fail the test.
        string Pressed(Func<bool> press)
        {
            Journal.Clear();
            press();
            return Journal.SingleOrDefault()?.Replace(" step 1", "") ?? "";
        }

        // The point (75, 75) is in "under" but outside "above", which ends at 50. The point (25,
        // 25) is in both, and "above" wins there because it is drawn last.
        Assert.Equal(atCovered, Pressed(() => host.PressAt(75, 75)));
        Assert.Equal("above", Pressed(() => host.PressAt(25, 25)));
        Assert.Equal(byCoveredKey, Pressed(() => host.PressShortcut("u")));
        Assert.Equal(byAboveKey, Pressed(() => host.PressShortcut("a")));
        Assert.Equal(byCoveredName, Pressed(() => host.Press("under")));
        Assert.Equal(modalShown, host.CurrentSceneObject!.ModalShown);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, true, false)]
    public void The_back_key_goes_to_a_shown_escape_button_first(bool modalShown, bool buttonPressed, bool componentsSawIt)
    {
        LoadCoveredScene(modalShown);
        Journal.Clear();

        // While the Escape button is shown it takes the key, and the Recorder does not see it in
        // the next frame. While it is hidden, the key reaches the Recorder's Update.
        host.PressBack();
        host.PressKey(IFrameInput.BackKey);
        host.Step(1.0 / 60);

        Assert.Equal(buttonPressed, Journal.Contains("inside step 1"));
        Assert.Equal(componentsSawIt, host.Component<Recorder>().SawBackKey);
    }

    [Fact]
    public void Quitting_notifies_every_component_once_and_flushes_the_store()
    {
        host.LoadScene("One");
        host.Settings.SetInt("k", 3);

        host.Quit();
        host.Quit();

        // One entry for each of the two Recorders; the second Quit adds none.
        Assert.Equal(2, Journal.Count(e => e == "quit"));
        Assert.True(host.QuitRequested);
        Assert.Equal(3, store.Flushed["k"]);
    }

    [Fact]
    public void The_store_is_flushed_once_at_the_end_of_every_frame_and_never_by_a_press_or_a_load()
    {
        host.LoadScene("One");
        Assert.Equal(0, store.FlushCount);

        host.Settings.SetInt("k", 1);
        Assert.True(host.Press("begin"));
        host.LoadScene("Two");
        // Neither the press nor the load has flushed, so "k" is still only in memory and reaches
        // the store when the next frame ends.
        Assert.Equal(0, store.FlushCount);
        Assert.False(store.Flushed.ContainsKey("k"));

        host.Step(1.0 / 60);
        Assert.Equal((1, 1), (store.FlushCount, store.Flushed["k"]));
        host.RunFor(0.5);
        // The single Step above is part of both counts, so they match from the first frame on.
        Assert.Equal(host.FrameCount, store.FlushCount);
        // Flushes with nothing changed write nothing.
        Assert.Equal(1, store.WriteCount);
    }

    [Fact]
    public void Quitting_is_raised_after_the_quit_notifications_and_before_the_flush()
    {
        host.LoadScene("One");
        // A handler can still save settings here: "size" is not yet flushed while it runs, but the
        // flush that follows picks it up.
        host.Quitting += () =>
        {
            Journal.Add("quitting");
            host.Settings.SetInt("size", 7);
            Assert.False(store.Flushed.ContainsKey("size"));
        };

        host.Quit();
        host.Quit();

        // Skipping to the first "quit" drops the load entries. The second Quit neither raises the
        // event again nor flushes, so FlushCount stays at 1.
        Assert.Equal(["quit", "quit", "quitting"], Journal.Skip(Journal.IndexOf("quit")));
        Assert.Equal(7, store.Flushed["size"]);
        Assert.Equal(1, store.FlushCount);
    }

    /// <summary>
    /// Only http and https addresses are opened; other schemes and text that is no address are
    /// refused with a warning.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a link", false)]
    public void Only_web_links_are_opened_and_others_are_logged(string url, bool opened)
    {
        host.OpenUrl(url);

        Assert.Equal(opened, host.OpenedUrls.Contains(url));
        Assert.Equal(opened, host.RecordedLog.Warnings.Count == 0);
    }
}
