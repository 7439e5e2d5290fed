using BauCua.Desktop.Window;
using BauCua.Engine.Headless;
using BauCua.Game.Settings;

namespace BauCua.Desktop.Tests.Window;

public class SettingsFollowerTests
{
    [Fact]
    public void Reports_the_first_read_then_only_changes_and_asks_for_full_screen_only_when_it_changes()
    {
        var store = new MemorySettingsStore([new(PlayerSettings.FullscreenKey, 1)]);
        var follower = new SettingsFollower(store);

        Assert.True(follower.Changed(out var first, out var fullscreenFirst));
        Assert.True(first.Fullscreen);
        // The command line chose the window's first state; the stored one is not forced on it.
        Assert.False(fullscreenFirst);
        Assert.False(follower.Changed(out _, out _));

        store.SetInt(PlayerSettings.ReducedMotionKey, 1);
        Assert.True(follower.Changed(out var motion, out var fullscreenMotion));
        Assert.True(motion.ReducedMotion);
        Assert.False(fullscreenMotion);

        store.SetInt(PlayerSettings.FullscreenKey, 0);
        Assert.True(follower.Changed(out var windowed, out var fullscreenAsked));
        Assert.False(windowed.Fullscreen);
        Assert.True(fullscreenAsked);
    }
}
