/*
 * Checks how a 1280 by 720 canvas is fitted into a window of another shape. One scale serves both
 * axes and the spare room is split evenly into bars. Drawing uses the transform one way and the
 * mouse uses it the other way, so the two must undo each other.
 */
using System.Numerics;
using BauCua.Desktop.Window;

namespace BauCua.Desktop.Tests.Window;

public class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]      // same size
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]   // same shape, bigger
    [InlineData(1280, 1024, 1f, 0f, 152f)]   // taller: bars above and below
    [InlineData(2560, 1080, 1.5f, 320f, 0f)] // wider: bars left and right
    [InlineData(640, 720, 0.5f, 0f, 180f)]   // narrower than the canvas
    public void Fits_the_whole_canvas_centred(float w, float h, float scale, float x, float y)
    {
        // The tighter side sets the scale: 2560 by 1080 gives min(2, 1.5) = 1.5, so the canvas is
        // 1920 wide and (2560 - 1920) / 2 = 320 is left on each side.
        var box = Letterbox.Fit(1280, 720, w, h);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(x, box.OffsetX, 3);
        Assert.Equal(y, box.OffsetY, 3);
        var (dx, dy, dw, dh) = box.Destination;
        Assert.True(dx >= 0 && dy >= 0 && dx + dw <= w + 0.01f && dy + dh <= h + 0.01f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1366, 768)]
    [InlineData(1280, 1024)]
    [InlineData(3440, 1440)]
    [InlineData(333, 777)]
    public void Mouse_mapping_undoes_the_drawing_transform(float w, float h)
    {
        var box = Letterbox.Fit(1280, 720, w, h);
        foreach (var p in new Vector2[] { new(0, 0), new(1279, 719), new(640, 360), new(1040.5f, 600.25f) })
        {
            var back = box.ToCanvas(box.ToWindow(p));
            Assert.Equal(p.X, back.X, 2);
            Assert.Equal(p.Y, back.Y, 2);
        }
    }

    [Fact]
    public void A_click_on_a_bar_is_off_the_canvas()
    {
        // At scale 1 the canvas covers y from 152 to 872, so 100 and 900 miss it and 160 hits.
        var box = Letterbox.Fit(1280, 720, 1280, 1024);
        Assert.False(box.OnCanvas(new Vector2(640, 100)));  // top bar
        Assert.True(box.OnCanvas(new Vector2(640, 160)));
        Assert.False(box.OnCanvas(new Vector2(640, 900)));  // bottom bar
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(-5, 100)]
    public void A_window_of_no_size_keeps_a_usable_transform(float w, float h)
    {
        // A plain ratio would be zero or negative here, and mapping back through zero would not be
        // finite.
        var box = Letterbox.Fit(1280, 720, w, h);
        Assert.True(float.IsFinite(box.Scale) && box.Scale > 0);
        Assert.True(float.IsFinite(box.ToCanvas(Vector2.Zero).X));
    }
}
