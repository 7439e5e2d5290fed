using BauCua.Desktop.Window;
using BauCua.Engine.Headless;
using BauCua.Game.Storage;

namespace BauCua.Desktop.Tests.Window;

public class WindowMemoryTests
{
    [Fact]
    public void Remembers_size_and_full_screen_in_the_store()
    {
        var store = new MemorySettingsStore();
        var memory = new WindowMemory(store);
        Assert.Equal((1280, 720), memory.Size);
        Assert.False(memory.Fullscreen);

        memory.RememberSize(1600, 900, fullscreen: false);
        memory.RememberFullscreen(true);
        var again = new WindowMemory(store);
        Assert.Equal((1600, 900), again.Size);
        Assert.True(again.Fullscreen);

        // What the host flushed comes back in the next run's store.
        store.Flush();
        var nextRun = new WindowMemory(new MemorySettingsStore(store.Flushed));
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
        var store = new MemorySettingsStore([new(StoredSettings.WindowWidthKey, w), new(StoredSettings.WindowHeightKey, h)]);
        Assert.Equal((1280, 720), new WindowMemory(store).Size);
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
        var memory = new WindowMemory(store);
        memory.RememberSize(1500, 800, fullscreen: false);
        memory.RememberSize(w, h, fullscreen);
        Assert.Equal((1500, 800), memory.Size);
    }
}
