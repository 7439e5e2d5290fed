/*
 * Plays one plain round from stakes to payout as a quick check that the basic path works.
 */
using static BauCua.Party.Tests.Fixtures.Tables;

namespace BauCua.Party.Tests.Table;

public class SmokeTests
{
    [Fact]
    public void A_round_with_the_house_banking_pays_and_takes()
    {
        var table = Seated(2, dice: Roll(0, 0, 1));
        Accept(table, new PlaceStake(0, Square.Bau, 10));
        Accept(table, new PlaceStake(1, Square.Nai, 20));
        var opened = ShakeAndOpen(table);
        Assert.Equal(5020, table.State.Seats[0]!.Balance);
        Assert.Equal(4980, table.State.Seats[1]!.Balance);
        // The 20 paid on two Bau equals the 20 taken on Nai.
        Assert.Equal(0, opened.BankerNet);
    }
}
