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

    [Fact]
    public void A_new_table_takes_five_chips_on_every_square()
    {
        foreach (string symbol in Tables.SymbolNames)
        {
            using TableFixture t = Tables.New();
            Assert.Equal(5, ChipsUntilFull(t, symbol));
        }
    }

    [Fact]
    public void After_a_shake_every_square_takes_five()
    {
        using TableFixture t = Tables.New();
        t.Click("xoc");
        Assert.Equal(5, ChipsUntilFull(t, "Cua"));
        Assert.Equal(5, ChipsUntilFull(t, "Nai"));
    }

    [Fact]
    public void After_an_opening_the_first_square_staked_takes_six_and_the_others_five()
    {
        using TableFixture t = Tables.New();
        t.Stake("10k", "Ga");
        t.Click("xoc");
        t.Step(1);

        Assert.Equal(6, ChipsUntilFull(t, "Tom"));
        Assert.Equal(5, ChipsUntilFull(t, "Ca"));
    }

    [Fact]
    public void After_a_cancel_every_square_takes_six()
    {
        using TableFixture t = Tables.New();
        t.Stake("10k", "Ga");
        Assert.True(t.Press("btnHuy"));
        t.Step(1.1);
        // The gourd first: a full square would lock it.
        Assert.Equal(6, ChipsUntilFull(t, "Bau"));
        Assert.Equal(6, ChipsUntilFull(t, "Ga"));
    }

    [Fact]
    public void A_click_refused_for_want_of_a_chip_uses_up_a_place()
    {
        using TableFixture t = Tables.New();
        t.Press("btnCua");
        Assert.Equal(4, ChipsUntilFull(t, "Cua"));
    }

    [Fact]
    public void With_the_1k_chip_the_gourd_never_fills_up()
    {
        using TableFixture t = Tables.New();
        t.Stake("1k", "Bau", times: 40);
        Assert.True(t.Table.betBau > 30);
    }
}
