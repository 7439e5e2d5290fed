namespace BauCua.Party.Tests.Rolls;

public class FairDiceTests
{
    private const int openings = 1_200_000;

    [Fact]
    public void Every_face_of_every_die_comes_up_a_sixth_of_the_time_and_the_dice_are_independent()
    {
        var dice = new FairDice(new SeededPartyRandom(20260217));
        var faces = new long[3, 6];
        var pairs = new long[3, 36];
        var shows = new long[4];
        for (int i = 0; i < openings; i++)
        {
            var opening = dice.Roll();
            for (int die = 0; die < 3; die++)
            {
                faces[die, (int)opening[die]]++;
                pairs[die, (int)opening[die] * 6 + (int)opening[(die + 1) % 3]]++;
            }
            shows[opening.Count(Square.Ga)]++;
        }

        // Each share within 0.002 of 1/6: more than five standard deviations (0.00034) at this many openings.
        for (int die = 0; die < 3; die++)
            for (int face = 0; face < 6; face++)
                Assert.InRange(faces[die, face] / (double)openings, 1 / 6.0 - 0.002, 1 / 6.0 + 0.002);

        // Independence: each pair of dice spread over its 36 cells, chi-square below 66.6 (35 degrees, p = 0.001).
        for (int die = 0; die < 3; die++)
        {
            double chi = 0, expected = openings / 36.0;
            for (int cell = 0; cell < 36; cell++)
                chi += Math.Pow(pairs[die, cell] - expected, 2) / expected;
            Assert.True(chi < 66.6, $"dice {die + 1} and {(die + 1) % 3 + 1}: chi-square {chi:F1}");
        }

        // A square shows on 0, 1, 2, 3 dice in 125, 75, 15, 1 of 216 openings.
        for (int k = 0; k < 4; k++)
            Assert.InRange(shows[k] / (double)openings, Odds.OpeningsShowing[k] / 216.0 - 0.002, Odds.OpeningsShowing[k] / 216.0 + 0.002);
    }

    [Fact]
    public void A_biased_source_is_caught_by_the_same_tolerance()
    {
        // One face in twenty comes up twice as often: the check above would refuse it.
        var biased = new FairDice(new Biased(new SeededPartyRandom(1)));
        long gourds = 0;
        for (int i = 0; i < openings; i++)
            gourds += biased.Roll().First == Square.Bau ? 1 : 0;
        Assert.False(Math.Abs(gourds / (double)openings - 1 / 6.0) < 0.002);
    }

    private sealed class Biased(IPartyRandom inner) : IPartyRandom
    {
        public int Range(int minInclusive, int maxExclusive) =>
            inner.Range(0, 20) == 0 ? minInclusive : inner.Range(minInclusive, maxExclusive);
    }
}
