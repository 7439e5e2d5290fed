/*
 * Checks how the player's settings are read from integer keys and written back. Reading fills in
 * defaults and brings values into range; Change and the Fullscreen setter compare with the current
 * settings, write only what differs and raise Changed with the complete new settings.
 */
using BauCua.Game.Settings;
using BauCua.Game.Storage;
using BauCua.Game.Tests.Support;
using BauCua.Testing;

namespace BauCua.Game.Tests.Storage;

public class StoredSettingsTests
{
    /// <summary>
    /// An absent key is not the same as a stored 0: volume reads 8 and effects read on, while the
    /// first row of the next theory stores 0 for effects and reads them as off.
    /// </summary>
    [Fact]
    public void Keys_never_written_read_as_the_defaults()
    {
        var settings = StoredValues.Of(new CountingStore()).Settings;

        Assert.Equal(PlayerSettings.Defaults, settings.Player);
        Assert.Equal((8, true, false, false), (settings.Player.MusicVolume, settings.Player.SoundEffects, settings.Player.ReducedMotion, settings.Fullscreen));
    }

    /// <summary>
    /// Volume is held between 0 and 10, so -4 reads 0 and 99 reads 10. A switch is on for any value
    /// but 0, which is why 2, 7 and -1 all read as true.
    /// </summary>
    [Theory]
    // stored volume, effects, motion, full screen; what they read as
    [InlineData(-4, 0, 1, 1, 0, false, true, true)]
    [InlineData(99, 2, 0, -1, 10, true, false, true)]
    [InlineData(5, 1, 7, 0, 5, true, true, false)]
    public void Stored_values_read_as_steps_in_range_and_as_on_when_not_0(int volume, int effects, int motion, int fullscreen,
        int readVolume, bool readEffects, bool readMotion, bool readFullscreen)
    {
        var settings = StoredValues.Of(new CountingStore((StoredSettings.MusicVolumeKey, volume), (StoredSettings.SoundEffectsKey, effects),
            (StoredSettings.ReducedMotionKey, motion), (StoredSettings.FullscreenKey, fullscreen))).Settings;

        Assert.Equal(new PlayerSettings(readVolume, readEffects, readMotion, readFullscreen), settings.Player);
    }

    [Fact]
    public void A_change_writes_only_the_keys_that_differ_and_is_told_once_an_equal_one_not_at_all()
    {
        var store = new CountingStore();
        var settings = StoredValues.Of(store).Settings;
        var told = new List<PlayerSettings>();
        settings.Changed += told.Add;

        settings.Change(settings.Player);
        // Two settings change in one call: two writes but one event. The keys are written with the
        // volume first, whatever the order in this expression.
        settings.Change(settings.Player with { ReducedMotion = true, MusicVolume = 3 });
        settings.Fullscreen = true;
        settings.Fullscreen = true;
        // 50 is limited before it is stored, so both the event and the key carry MaxVolume.
        settings.Change(settings.Player with { MusicVolume = 50 });

        Assert.Equal(
        [
            new PlayerSettings(3, true, true, false),
            new PlayerSettings(3, true, true, true),
            new PlayerSettings(PlayerSettings.MaxVolume, true, true, true),
        ], told);
        // Four writes for three events; the equal change and the repeated Fullscreen add nothing.
        Assert.Equal([StoredSettings.MusicVolumeKey, StoredSettings.ReducedMotionKey, StoredSettings.FullscreenKey, StoredSettings.MusicVolumeKey], store.Writes);
        Assert.Equal(PlayerSettings.MaxVolume, store.GetInt(StoredSettings.MusicVolumeKey));
        Assert.Equal(1, store.GetInt(StoredSettings.FullscreenKey));
    }
}
