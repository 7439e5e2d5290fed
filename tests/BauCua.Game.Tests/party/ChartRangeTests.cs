/*
 * Checks that the chart's balance axis holds all values, never goes below zero and uses round
 * steps, even for one balance or none, where High must still exceed Low.
 */
using BauCua.Game.Party.Evening;

namespace BauCua.Game.Tests.Party;

public class ChartRangeTests
{
    [Theory]
    [InlineData(new long[] { 5000 })]
    [InlineData(new long[] { 4990, 5010 })]
    [InlineData(new long[] { 0, 5000, 12345 })]
    [InlineData(new long[] { 5000, 5001 })]
    [InlineData(new long[] { 999_999, 1 })]
    [InlineData(new long[] { })]
    public void The_range_holds_every_balance_on_round_steps(long[] balances)
    {
        var range = ChartRange.Of(balances);

        Assert.True(range.High > range.Low);
        Assert.True(range.Low >= 0);
        Assert.Equal(range.High, range.Low + range.Step * ChartRange.Steps);
        Assert.All(balances, b => Assert.InRange(b, range.Low, range.High));
        // Strips the zeros to leave the leading digit, so 200 gives "2"; a step such as 25 or 0
        // would fail.
        var digits = range.Step.ToString(System.Globalization.CultureInfo.InvariantCulture).TrimEnd('0');
        Assert.Contains(digits, new[] { "1", "2", "5" });
        Assert.Equal(0, range.Low % range.Step);
    }

    [Fact]
    public void A_narrow_evening_is_not_drawn_flat_on_a_wide_scale()
    {
        var range = ChartRange.Of([4990, 5010]);

        // Balances 20 apart must fill at least a fifth of the axis.
        Assert.True(range.High - range.Low <= 100, $"{range.Low}–{range.High} for balances 20 apart");
    }
}
