/*
 * Checks that a picture's fill is held between 0 and 1, with NaN kept as 0 and positive infinity
 * as 1.
 */
using BauCua.Engine.Scenes;

namespace BauCua.Engine.Tests.Scenes;

public class PictureNodeTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_stays_between_nothing_and_the_whole_width(float set, float kept)
    {
        var bar = new PictureNode("bar", new RectF(0, 0, 300, 14), null) { Fill = set };
        Assert.Equal(kept, bar.Fill);
    }
}
