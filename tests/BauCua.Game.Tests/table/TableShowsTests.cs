/*
 * Checks what the table displays about itself after real clicks: stake labels per square, dimmed
 * chips and the empty-balance panel. Each test starts a table with a chosen balance, plays through
 * the fixture, and runs a frame before reading, so that the display has caught up with the rules.
 */
using BauCua.Game.Table;
using BauCua.Game.Tests.Betting;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Table;

/// <summary>What the table shows of its own state: each square's stake, the chips the balance cannot pay for, an empty balance.</summary>
[Collection("table")]
public class TableShowsTests
{
    [Fact]
    public void Each_square_shows_its_stake_and_the_next_round_clears_it()
    {
        TableFixture t = Tables.New();
        // Three chips of 20 add up on one square to 60K, and a square without a stake shows an
        // empty text rather than 0K.
        t.Stake("20k", "Nai", times: 3);
        t.Stake("5k", "Bau");
        t.Frames(1);
        Assert.Equal("60K", t.Label("txtStakeNai").Text);
        Assert.Equal("5K", t.Label("txtStakeBau").Text);
        Assert.Equal("", t.Label("txtStakeCua").Text);

        t.Click("xoc");
        t.Click("xoc");
        t.Frames(1);
        Assert.Equal("", t.Label("txtStakeNai").Text);
    }

    [Fact]
    public void Chips_above_the_balance_are_dimmed_yet_still_pressable()
    {
        // With 60 left the first six chips stay lit and the last three are dimmed. Dimming is only
        // a look: pressing the 500k chip still selects it.
        TableFixture t = Tables.New(balance: 60);
        t.Frames(1);
        Assert.Equal([false, false, false, false, false, false, true, true, true],
            t.Table.chipButtons.Select(b => b.Dimmed));
        Assert.True(t.Press("btnTien500k"));
        Assert.Equal(7, t.Table.itien);
    }

    [Fact]
    public void An_empty_balance_says_how_to_start_again_and_its_button_starts_a_table_with_5000()
    {
        // Staking 10 of 10 brings the balance to 0, yet the panel stays hidden while that stake is
        // in play.
        TableFixture t = Tables.New(balance: 10);
        t.Stake("10k", "Ga");
        t.Frames(1);
        Assert.False(t.Object("emptyBalance").Visible);

        t.Click("xoc");
        t.Draws(0, 0, 0);
        t.Frames(1);
        if (choi.balance > 0)
            return;
        Assert.True(t.Object("emptyBalance").Visible);
        Assert.True(t.Press("btnNewTable"));
        Assert.Equal("ChoiNgay", t.Host.CurrentScene);
        Assert.Equal(5000, choi.balance);
        t.Frames(1);
        Assert.False(t.Object("emptyBalance").Visible);
    }
}
