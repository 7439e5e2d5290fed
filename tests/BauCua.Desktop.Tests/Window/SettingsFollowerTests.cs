/*
 * Checks that a SettingsFollower hands the window each settings change once, with a separate flag
 * for when full screen must be switched. Changes come from three sides: the settings owner
 * directly, the settings screen in a headless host, and WindowMemory, which stands for F11. All of
 * them share one store, so they meet in the same owner's values. Each test takes the follower's
 * first report before looking for changes, since that report comes even when nothing has changed.
 */
using BauCua.Desktop.Tests.Support;
using BauCua.Desktop.Window;
using BauCua.Engine.Headless;
using BauCua.Game;
using BauCua.Game.Settings;
using BauCua.Game.Storage;
using BauCua.Platform;
using BauCua.Testing;

namespace BauCua.Desktop.Tests.Window;

public class SettingsFollowerTests
{
    private static HeadlessHost OpenSettings(ISettingsStore store)
    {
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], store);
        host.LoadScene("Menu");
        Assert.True(host.Press("btnSettings"));
        return host;
    }

    private static string FullscreenText(HeadlessHost host) => host.Find<ITextLabel>("txtFullscreen").Text;

    [Fact]
    public void Reports_the_first_read_then_only_changes_and_asks_for_full_screen_only_when_it_changes()
    {
        var store = new MemorySettingsStore([new(StoredSettings.FullscreenKey, 1)]);
        var owner = StoredValues.Of(store).Settings;
        var follower = new SettingsFollower(store);

        // The first call reports the stored values as they are, here full screen on, yet leaves
        // the flag false.
        Assert.True(follower.Changed(out var first, out var fullscreenFirst));
        Assert.True(first.Fullscreen);
        // The command line chose the window's first state; the stored one is not forced on it.
        Assert.False(fullscreenFirst);
        // A report is used up by the call that returns it, so asking again without a change gives
        // false.
        Assert.False(follower.Changed(out _, out _));

        // The report and the flag are separate: reduced motion gives a report but must not make
        // the window switch modes.
        owner.Change(owner.Player with { ReducedMotion = true });
        Assert.True(follower.Changed(out var motion, out var fullscreenMotion));
        Assert.True(motion.ReducedMotion);
        Assert.False(fullscreenMotion);
        Assert.False(follower.Changed(out _, out _));

        owner.Fullscreen = false;
        Assert.True(follower.Changed(out var windowed, out var fullscreenAsked));
        Assert.False(windowed.Fullscreen);
        Assert.True(fullscreenAsked);
    }

    [Fact]
    public void A_change_on_the_settings_screen_reaches_the_window_through_the_event_without_reading_the_store()
    {
        var store = new CountingStore();
        var follower = new SettingsFollower(store);
        var host = OpenSettings(store);
        Assert.True(follower.Changed(out var first, out _));
        Assert.Equal(PlayerSettings.Defaults, first);

        // The count starts after the screen has opened and the first report is taken, so reads
        // made while starting up do not matter.
        int reads = store.Reads;
        for (int frame = 0; frame < 10; frame++)
        {
            Assert.False(follower.Changed(out _, out _));
            host.Step(1.0 / 60);
        }
        Assert.True(host.Press("btnMotion"));
        Assert.True(host.Press("btnVolumeDown"));

        Assert.True(follower.Changed(out var now, out var fullscreenAsked));
        // Two presses before one call arrive as a single report holding both changes.
        Assert.Equal(PlayerSettings.Defaults with { ReducedMotion = true, MusicVolume = 7 }, now);
        Assert.False(fullscreenAsked);
        // Covers ten idle frames and two changes: polling every frame must cost no store lookups.
        Assert.Equal(reads, store.Reads);

        Assert.True(host.Press("btnFullscreen"));
        Assert.True(follower.Changed(out var full, out var asked));
        Assert.True(full.Fullscreen && asked);
    }

    [Fact]
    public void F11_and_the_settings_screen_change_the_same_full_screen_and_show_it_alike()
    {
        var store = new MemorySettingsStore();
        var window = WindowMemory.Of(store);
        var follower = new SettingsFollower(store);
        var host = OpenSettings(store);
        // Takes the first report, which never raises the full-screen flag; otherwise the F11
        // change below would be merged into it.
        follower.Changed(out _, out _);
        Assert.Equal("Tắt", FullscreenText(host));

        // F11 while the settings screen shows: the screen follows on the next frame.
        window.RememberFullscreen(true);
        host.Step(1.0 / 60);
        Assert.Equal("Bật", FullscreenText(host));
        Assert.True(follower.Changed(out var afterKey, out var keyAsked));
        Assert.True(afterKey.Fullscreen && keyAsked);
        // One frame after the key the value is already flushed, not merely set, so it does not
        // wait for the quit.
        Assert.Equal(1, store.Flushed[StoredSettings.FullscreenKey]);

        // The screen's button toggles from what F11 left, with no store read of its own.
        Assert.True(host.Press("btnFullscreen"));
        // The button's own text changes at once, without the frame that a change from outside the
        // screen needs.
        Assert.Equal("Tắt", FullscreenText(host));
        Assert.False(window.Fullscreen);
        Assert.True(follower.Changed(out var afterButton, out var buttonAsked));
        Assert.False(afterButton.Fullscreen);
        Assert.True(buttonAsked);
        // The flushed value is checked only after another frame has run.
        host.Step(1.0 / 60);
        Assert.Equal(0, store.Flushed[StoredSettings.FullscreenKey]);
    }
}
