using BauCua.Desktop.Rendering;

namespace BauCua.Desktop.Tests.Rendering;

/// <summary>The kept drawing of a still table is only right while the areas it compares hold everything drawn.</summary>
public class DrawnAreaTests
{
    [Theory]
    // a 100 × 40 picture centred on (200, 100), turned by these degrees; a point of its outline when turned
    [InlineData(0, 250, 120)]
    [InlineData(90, 220, 150)]
    [InlineData(45, 235, 135)]
    public void A_turned_picture_s_area_holds_its_turned_corners(float degrees, float x, float y)
    {
        var area = DrawnArea.None.WithCentred(200, 100, 100, 40, degrees);

        Assert.True(x <= area.Right && y <= area.Bottom && 2 * 200 - x >= area.Left && 2 * 100 - y >= area.Top);
    }

    [Fact]
    public void Nothing_drawn_overlaps_nothing_and_areas_add_up()
    {
        var left = DrawnArea.None.With(0, 0, 10, 10);
        var right = DrawnArea.None.With(50, 0, 60, 10);

        Assert.True(DrawnArea.None.IsEmpty);
        Assert.False(DrawnArea.None.Overlaps(left));
        Assert.False(left.Overlaps(right));
        Assert.True(left.With(right).Overlaps(DrawnArea.None.With(30, 5, 31, 6)));
        Assert.Equal(left, left.With(DrawnArea.None));
    }
}
