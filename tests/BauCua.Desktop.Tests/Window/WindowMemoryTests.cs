/*
 * Checks what the window remembers between runs: its size while windowed, and whether it was full
 * screen. Sizes are filtered both when remembered and when read back, because a stored value may
 * be out of bounds. Full screen goes through the game's settings owner, while the size is kept
 * apart from it and raises no settings event.
 */
using BauCua.Desktop.Window;
using BauCua.Engine.Headless;
using BauCua.Game.Storage;
using BauCua.Testing;

namespace BauCua.Desktop.Tests.Window;

public class WindowMemoryTests
{
    [Fact]
    public void Remembers_size_and_full_screen_in_the_store()
    {
        var store = new MemorySettingsStore();
        var memory = WindowMemory.Of(store);
        Assert.Equal((1280, 720), memory.Size);
        Assert.False(memory.Fullscreen);

        memory.RememberSize(1600, 900, fullscreen: false);
        memory.RememberFullscreen(true);
        // Asking again for the same store must work and show the same values, although each key
        // allows only one claim.
        var again = WindowMemory.Of(store);
        Assert.Equal((1600, 900), again.Size);
        Assert.True(again.Fullscreen);

        // What the host flushed comes back in the next run's store.
        store.Flush();
        // A new store filled only from the flushed values stands for a restart.
        var nextRun = WindowMemory.Of(new MemorySettingsStore(store.Flushed));
        Assert.Equal((1600, 900), nextRun.Size);
        Assert.True(nextRun.Fullscreen);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1280, 720)]
    [InlineData(100, 50)]
    [InlineData(1280, 100000)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_stored_size_out_of_bounds_falls_back_to_the_default(int w, int h)
    {
        // One bad side rejects the pair: 1280 by 100000 gives 1280 by 720, not a mix of stored and
        // default sides.
        var store = new MemorySettingsStore([new(WindowMemory.WidthKey, w), new(WindowMemory.HeightKey, h)]);
        Assert.Equal((1280, 720), WindowMemory.Of(store).Size);
    }

    // A size that is not the window's own: minimised, too small on one side, or the screen's while full screen.
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1500, 100, false)]
    [InlineData(500, 800, false)]
    [InlineData(1023, 800, false)]
    [InlineData(1500, 575, false)]
    [InlineData(1920, 1080, true)]
    public void A_size_that_is_not_the_window_s_own_is_not_remembered(int w, int h, bool fullscreen)
    {
        var store = new MemorySettingsStore();
        var memory = WindowMemory.Of(store);
        // A good size other than the default goes in first, so a refused size can be told from a
        // reset to 1280 by 720.
        memory.RememberSize(1500, 800, fullscreen: false);
        memory.RememberSize(w, h, fullscreen);
        Assert.Equal((1500, 800), memory.Size);
    }

    [Fact]
    public void The_window_size_is_kept_once_without_telling_the_settings_followers()
    {
        var store = new CountingStore();
        var memory = WindowMemory.Of(store);
        var told = 0;
        StoredValues.Of(store).Settings.Changed += _ => told++;

        memory.RememberSize(1600, 900, fullscreen: false);
        memory.RememberSize(1600, 900, fullscreen: false);

        Assert.Equal((1600, 900), memory.Size);
        // The list holds each key once, width before height, so the repeated call with the same
        // size wrote nothing.
        Assert.Equal([WindowMemory.WidthKey, WindowMemory.HeightKey], store.Writes);
        Assert.Equal(0, told);
    }
}
