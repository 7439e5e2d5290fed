using BauCua.Game.Outcome;

namespace BauCua.Game.Tests.Outcome;

public class DieForcingTests
{
    private static readonly int[] familyOffsets = [1, 3, 4, 5];
    private static readonly int[] diceOffsets = [0, 1, 2];

    [Theory]
    // The table: no earlier opening, first run → bias 0, die 1 Bau.
    [InlineData(new[] { -1, -1, -1 }, 1, 0)]
    // {2,5,0}, run 2 → 7 + 4 = 11.
    [InlineData(new[] { 2, 5, 0 }, 2, 11)]
    // {1,1,1}, run 4 → 3 + 1 = 4.
    [InlineData(new[] { 1, 1, 1 }, 4, 4)]
    [InlineData(new[] { 0, 0, 0 }, 3, 5)]
    public void Family_bias_is_the_previous_sum_plus_the_offset_of_the_run_count(int[] previous, int run, int expected)
    {
        Assert.Equal(expected, DieForcing.Bias(previous, run, familyOffsets));
    }

    [Theory]
    [InlineData(new[] { -1, -1, -1 }, 1, -2)]
    [InlineData(new[] { 0, 4, 4 }, 2, 10)]
    [InlineData(new[] { 1, 2, 3 }, 3, 6)]
    public void Dice_bias_is_the_previous_sum_plus_the_roll_count_mod_3(int[] previous, int count, int expected)
    {
        Assert.Equal(expected, DieForcing.Bias(previous, count, diceOffsets));
    }

    [Theory]
    // bias → the one die overwritten, and its new value; the others keep what was drawn (9, 9, 9 here).
    [InlineData(0, 0, 9, 9)]
    [InlineData(1, 9, 1, 9)]
    [InlineData(2, 9, 9, 2)]
    [InlineData(3, 3, 9, 9)]
    [InlineData(4, 9, 4, 9)]
    [InlineData(5, 9, 9, 5)]
    [InlineData(11, 9, 9, 5)]
    [InlineData(6, 0, 9, 9)]
    // The remainder keeps the sign: a negative bias forces nothing, even when it is a multiple of 6 away.
    [InlineData(-2, 9, 9, 9)]
    [InlineData(-3, 9, 9, 9)]
    [InlineData(-7, 9, 9, 9)]
    public void Forcing_overwrites_exactly_the_die_the_remainder_names(int bias, int die1, int die2, int die3)
    {
        int r1 = 9, r2 = 9, r3 = 9;
        DieForcing.ForceOneDie(bias, ref r1, ref r2, ref r3);
        Assert.Equal((die1, die2, die3), (r1, r2, r3));
    }

    [Fact]
    public void Forcing_a_die_to_the_value_it_already_shows_changes_nothing_else()
    {
        int r1 = 2, r2 = 4, r3 = 1;
        DieForcing.ForceOneDie(4, ref r1, ref r2, ref r3);
        Assert.Equal((2, 4, 1), (r1, r2, r3));
    }
}
