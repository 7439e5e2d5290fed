using BauCua.Game.Table;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Betting;

/// <summary>
/// How many chips a square really takes in a round, as the rules screen tells it: five after any clearing,
/// six on the square whose stake clears an opened table and on every square after a cancel; a refused click
/// uses up a place.
/// </summary>
[Collection("table")]
public class ChipLimitTests
{
    // Clicks with the 10k chip until one places nothing; the chips placed before it.
    private static int ChipsUntilFull(TableFixture t, string symbol)
    {
        t.Press("btnTien10k");
        for (int placed = 0; ; placed++)
        {
            int stake = t.Table.StakeOf(symbol);
            t.Press("btn" + symbol);
            if (t.Table.StakeOf(symbol) == stake)
                return placed;
        }
    }

    // The moment, then the squares filled one after another on that table and the chips each took.
    [Theory]
    [InlineData("a new table", "Bau", "5")]
    [InlineData("a new table", "Cua", "5")]
    [InlineData("a new table", "Tom", "5")]
    [InlineData("a new table", "Ca", "5")]
    [InlineData("a new table", "Ga", "5")]
    [InlineData("a new table", "Nai", "5")]
    [InlineData("after a shake", "Cua Nai", "5 5")]
    // The first square staked after an opening takes six, the others five.
    [InlineData("after an opening", "Tom Ca", "6 5")]
    // The gourd first: a full square would lock it.
    [InlineData("after a cancel", "Bau Ga", "6 6")]
    [InlineData("after a click refused for want of a chip", "Cua", "4")]
    public void A_square_takes_the_chips_its_places_leave(string moment, string squares, string chips)
    {
        TableFixture t = Tables.New();
        Arrange(t, moment);

        string[] filled = squares.Split(' ');
        int[] taken = [.. filled.Select(symbol => ChipsUntilFull(t, symbol))];

        Assert.Equal(chips.Split(' ').Select(int.Parse), taken);
    }

    private static void Arrange(TableFixture t, string moment)
    {
        switch (moment)
        {
            case "a new table":
                break;
            case "after a shake":
                t.Click("xoc");
                break;
            case "after an opening":
                t.Stake("10k", "Ga");
                t.Click("xoc");
                t.Step(1);
                break;
            case "after a cancel":
                t.Stake("10k", "Ga");
                Assert.True(t.Press("btnHuy"));
                t.Step(1.1);
                break;
            case "after a click refused for want of a chip":
                t.Press("btnCua");
                break;
            default:
                throw new ArgumentException(moment);
        }
    }

    [Fact]
    public void With_the_1k_chip_the_gourd_never_fills_up()
    {
        TableFixture t = Tables.New();
        t.Stake("1k", "Bau", times: 40);
        Assert.True(t.Table.betBau > 30);
    }
}
