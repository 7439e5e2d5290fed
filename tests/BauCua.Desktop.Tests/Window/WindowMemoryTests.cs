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

        memory.RememberSize(1600, 900);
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

    [Fact]
    public void A_minimised_window_size_is_not_remembered()
    {
        var store = new MemorySettingsStore();
        var memory = new WindowMemory(store);
        memory.RememberSize(1500, 800);
        memory.RememberSize(0, 0);
        Assert.Equal((1500, 800), memory.Size);
    }
}
