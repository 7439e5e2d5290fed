/*
 * Checks that a remembered window size is cut down to the screen but never enlarged to fill it.
 */
using BauCua.Desktop.Window;

namespace BauCua.Desktop.Tests.Window;

public class WindowFitTests
{
    [Theory]
    [InlineData(16384, 16384, 1280, 720, 1280, 720)]
    [InlineData(1600, 900, 1920, 1080, 1600, 900)]
    [InlineData(2560, 800, 1920, 1080, 1920, 800)]
    [InlineData(1280, 720, 1280, 720, 1280, 720)]
    public void A_remembered_size_is_held_to_the_screen(int w, int h, int screenW, int screenH, int fittedW, int fittedH)
    {
        // Each side is capped on its own, without keeping the shape: 2560 by 800 on 1920 by 1080
        // becomes 1920 by 800.
        Assert.Equal((fittedW, fittedH), WindowFit.Within((w, h), (screenW, screenH)));
    }

    [Fact]
    public void An_unknown_screen_leaves_the_size_to_the_window_system()
    {
        Assert.Equal((1600, 900), WindowFit.Within((1600, 900), null));
    }
}
