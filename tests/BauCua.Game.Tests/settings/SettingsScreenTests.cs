/*
 * Drives the settings scene through its buttons on a headless host and checks three places: the
 * labels on screen, the value the store returns at once, and the value flushed after a frame. Open
 * gives each test its own store and host and enters through the menu, so a test can also go back
 * and return.
 */
using BauCua.Game;
using BauCua.Testing;
using BauCua.Engine.Headless;
using BauCua.Game.Settings;
using BauCua.Game.Storage;
using BauCua.Game.Tests.Support;
using BauCua.Platform;

namespace BauCua.Game.Tests.Settings;

/// <summary>The settings scene hands each change to the settings' owner at once and shows it; the next frame flushes it.</summary>
public class SettingsScreenTests
{
    /// <summary>
    /// Stored values passed in are in place before the host starts; with none, the defaults apply.
    /// The asserts make a broken menu path fail here and not in a test's own checks.
    /// </summary>
    private static (HeadlessHost Host, MemorySettingsStore Store) Open(params KeyValuePair<string, int>[] stored)
    {
        var store = new MemorySettingsStore(stored);
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], store);
        host.LoadScene("Menu");
        Assert.True(host.Press("btnSettings"));
        Assert.Equal("Settings", host.CurrentScene);
        return (host, store);
    }

    private static string Text(HeadlessHost host, string label) => host.Find<ITextLabel>(label).Text;

    [Fact]
    public void A_first_visit_shows_the_defaults()
    {
        var (host, _) = Open();

        Assert.Equal("80%", Text(host, "txtMusicVolume"));
        // Volume is kept in whole steps, 8 by default, which shows as 80% and a bar filled to 0.8.
        Assert.Equal(0.8f, host.Find<IPicture>("volumeBar").Fill, 3);
        Assert.Equal("Bật", Text(host, "txtSoundEffects"));
        Assert.Equal("Tắt", Text(host, "txtReducedMotion"));
        Assert.Equal("Tắt", Text(host, "txtFullscreen"));
    }

    /// <summary>
    /// Expected values follow from the defaults: effects start on and turn to 0, motion and
    /// fullscreen start off and turn to 1, and volume moves from 8 to 9 or 7.
    /// </summary>
    [Theory]
    // button, the key it changes, the value flushed
    [InlineData("btnEffects", StoredSettings.SoundEffectsKey, 0)]
    [InlineData("btnMotion", StoredSettings.ReducedMotionKey, 1)]
    [InlineData("btnFullscreen", StoredSettings.FullscreenKey, 1)]
    [InlineData("btnVolumeUp", StoredSettings.MusicVolumeKey, 9)]
    [InlineData("btnVolumeDown", StoredSettings.MusicVolumeKey, 7)]
    public void Each_button_changes_its_setting_and_flushes_it(string button, string key, int flushed)
    {
        var (host, store) = Open();

        Assert.True(host.Press(button));
        Assert.Equal(flushed, store.GetInt(key));
        // The store already answers with the new value, while Flushed lacks the key until a frame
        // has run.
        Assert.False(store.Flushed.ContainsKey(key));
        host.Step(1.0 / 60);

        Assert.Equal(flushed, store.Flushed[key]);
    }

    [Fact]
    public void The_volume_stops_at_silent_and_at_the_loudest()
    {
        var (host, store) = Open(KeyValuePair.Create(StoredSettings.MusicVolumeKey, 1));
        host.Press("btnVolumeDown");
        // From 1 the first press reaches 0, and this one must leave it there and not go to -1.
        host.Press("btnVolumeDown");
        Assert.Equal(0, store.GetInt(StoredSettings.MusicVolumeKey));
        Assert.Equal("0%", Text(host, "txtMusicVolume"));

        for (int i = 0; i < 12; i++)
            host.Press("btnVolumeUp");
        Assert.Equal(PlayerSettings.MaxVolume, store.GetInt(StoredSettings.MusicVolumeKey));
    }

    [Theory]
    [InlineData(-4, 0)]
    [InlineData(99, PlayerSettings.MaxVolume)]
    public void A_stored_volume_out_of_range_reads_as_the_nearest_step(int stored, int read)
    {
        var store = new MemorySettingsStore([new(StoredSettings.MusicVolumeKey, stored)]);
        Assert.Equal(read, StoredValues.Of(store).Settings.Player.MusicVolume);
    }

    [Fact]
    public void The_back_button_returns_to_the_menu_and_the_values_stay()
    {
        var (host, store) = Open();
        host.Press("btnMotion");
        Assert.True(host.Press("btnBack"));
        Assert.Equal("Menu", host.CurrentScene);

        host.Press("btnSettings");
        // The scene was entered again, so this label shows the kept value and not leftover screen
        // state.
        Assert.Equal("Bật", Text(host, "txtReducedMotion"));
        Assert.True(StoredValues.Of(store).Settings.Player.ReducedMotion);
    }
}
