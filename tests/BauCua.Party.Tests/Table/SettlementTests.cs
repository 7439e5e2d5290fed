/*
 * Checks the money side of a round: what an opening pays, which stakes the banker can cover, and
 * the odds behind both. The settlement cases play a full round with fixed dice and compare
 * balances and nets. The cover tests put a banker with only 30 at the table and look for the first
 * stake refused. The worst loss and the odds are checked against a count over all 216 openings, so
 * they do not rest on the formulas under test.
 */
using static BauCua.Party.Tests.Fixtures.Tables;

namespace BauCua.Party.Tests.Table;

public class SettlementTests
{
    /// <summary>
    /// Balances are listed in seat order as they stand after the opening. HouseNet is seen from the
    /// house's side, so it is negative when the seats win and 0 when a seat banks.
    /// </summary>
    public sealed record Case(string Name, int Seats, int BankSeat, (int Seat, Square Square, long Chip)[] Stakes, Dice Dice, long[] Balances, long HouseNet)
    {
        public override string ToString() => Name;
    }

    private const int house = PartyRules.House;

    /// <summary>
    /// A win adds the stake once for each die showing the square, and a miss takes it. With 10 on
    /// Bau, 20 on Cua and 5 on Nai, the roll 0, 1, 1 gives 10 + 40 - 5 = 45, hence 5045. In the
    /// last case the five stakers win 50, 20, -5, 200 and 3, so the banker pays 268 and ends at
    /// 4732.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("k = 0 loses the stake", 1, house, [(0, Square.Bau, 10)], Roll(1, 2, 3), [4990], 10),
        new("k = 1 pays once", 1, house, [(0, Square.Bau, 10)], Roll(0, 2, 3), [5010], -10),
        new("k = 2 pays twice", 1, house, [(0, Square.Bau, 10)], Roll(0, 0, 3), [5020], -20),
        new("k = 3 pays three times", 1, house, [(0, Square.Bau, 10)], Roll(0, 0, 0), [5030], -30),
        new("one seat on three squares", 1, house, [(0, Square.Bau, 10), (0, Square.Cua, 20), (0, Square.Nai, 5)], Roll(0, 1, 1), [5045], -45),
        new("chips on one square add up", 1, house, [(0, Square.Ga, 500), (0, Square.Ga, 200), (0, Square.Ga, 1)], Roll(4, 4, 4), [7103], -2103),
        new("six seats, one square each, house banks", 6, house,
            [(0, Square.Bau, 10), (1, Square.Cua, 10), (2, Square.Tom, 10), (3, Square.Ca, 10), (4, Square.Ga, 10), (5, Square.Nai, 10)],
            Roll(0, 0, 1), [5020, 5010, 4990, 4990, 4990, 4990], 10),
        new("a seat banks: its balance takes the other side", 3, 0, [(1, Square.Bau, 100), (2, Square.Nai, 50)], Roll(0, 1, 1), [4950, 5100, 4950], 0),
        new("a seat banks and pays a triple", 2, 1, [(0, Square.Ga, 500)], Roll(4, 4, 4), [6500, 3500], 0),
        new("six seats with the last seat banking", 6, 5,
            [(0, Square.Bau, 50), (1, Square.Bau, 20), (2, Square.Tom, 5), (3, Square.Ca, 100), (4, Square.Nai, 1), (4, Square.Ca, 2)],
            Roll(0, 3, 3), [5050, 5020, 4995, 5200, 5003, 4732], 0),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_opening_pays_each_square_by_the_dice_that_show_it(Case c)
    {
        var table = Seated(c.Seats, bankSeat: c.BankSeat, dice: c.Dice);
        // Empty seats are null and count as 0. When a seat banks, this total must be the same
        // after the opening, as money only moves between seats.
        long moneyBefore = table.State.Seats.Sum(seat => seat?.Balance ?? 0);
        foreach (var (seat, square, chip) in c.Stakes)
            Accept(table, new PlaceStake(seat, square, chip));

        var opened = ShakeAndOpen(table);

        Assert.Equal(c.Balances, table.State.Seats.Take(c.Seats).Select(seat => seat!.Balance));
        Assert.Equal(c.HouseNet, table.State.HouseNet);
        Assert.Equal(c.Dice, opened.Dice);
        // Settled stakes must be cleared, or they would count again in the next round.
        Assert.All(table.State.Seats.Take(c.Seats), seat => Assert.Equal(0, seat!.Staked));
        if (c.BankSeat != house)
            Assert.Equal(moneyBefore, table.State.Seats.Sum(seat => seat?.Balance ?? 0));
        // The banker's net is the other side of every seat's net.
        Assert.Equal(-opened.Seats.Sum(line => line.Net), opened.BankerNet);
    }

    [Fact]
    public void A_stake_is_taken_only_while_the_banker_can_pay_three_times_the_largest_square()
    {
        var table = Seated(3);
        // With 30, the banker can cover 10 on one square, as a triple pays 30. One more on Bau
        // could cost 33.
        Accept(table, new SeatPlayer(3, "Banker", Token.TealHexagon, 30));
        Accept(table, new ChooseBanker(3));
        Accept(table, new PlaceStake(0, Square.Bau, 10));
        Refuse(table, new PlaceStake(1, Square.Bau, 1), Refusal.BankerCannotCover);
        // Three dice cannot pay two squares three times each: 10 on every other square still fits.
        foreach (var square in Squares.All.Skip(1))
            Accept(table, new PlaceStake((int)square % 3, square, 10));
        // Each square already holds 10, its limit, so even the smallest chip is refused on any of
        // them.
        Refuse(table, new PlaceStake(2, Square.Nai, 1), Refusal.BankerCannotCover);
        Refuse(table, new PlaceStake(2, Square.Tom, 2), Refusal.BankerCannotCover);
        // The net worst is 0 because three different squares win 30 while the other three lose 30.
        // The refusals above therefore come from the limit per square and not from the net loss.
        Assert.Equal(0, Cover.WorstLoss(table.State.StakesPerSquare));
    }

    [Fact]
    public void Stakes_leaving_the_table_never_leave_the_banker_short()
    {
        var table = Seated(2);
        Accept(table, new SeatPlayer(3, "Banker", Token.TealHexagon, 30));
        Accept(table, new ChooseBanker(3));
        foreach (var square in Squares.All)
            Accept(table, new PlaceStake(0, square, 10));
        // By the net worst 10 more on Bau would fit, the five other squares paying the banker on a triple...
        Assert.True(Cover.WorstLoss([20, 10, 10, 10, 10, 10]) <= 30);
        // The limit looks at Bau alone: 20 there could cost 60, more than the banker's 30,
        // although the net worst with the other squares counted is only 10.
        Refuse(table, new PlaceStake(1, Square.Bau, 10), Refusal.BankerCannotCover);
        // ...and seat 0 going away would then leave 20 on Bau, 60 to pay from 30.
        Accept(table, new SetAway(0, true));
    }

    /// <summary>
    /// With 100 on Bau and 1 on Cua, a Bau triple costs 300 - 1 = 299, while two Bau and one Cua
    /// cost 201.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 10, 0, 0, 0, 0, 0 }, 30)]
    [InlineData(new long[] { 10, 10, 0, 0, 0, 0 }, 30)]        // two dice on Bau, one on Cua: 20 + 10
    [InlineData(new long[] { 10, 10, 10, 0, 0, 0 }, 30)]       // one die each
    [InlineData(new long[] { 10, 10, 10, 10, 0, 0 }, 20)]      // three show and one misses
    [InlineData(new long[] { 10, 10, 10, 10, 10, 10 }, 0)]     // three squares always miss
    [InlineData(new long[] { 100, 1, 0, 0, 0, 0 }, 299)]       // the triple, less the missed 1, beats the pair
    [InlineData(new long[] { 0, 0, 0, 0, 0, 0 }, 0)]
    public void The_worst_opening_is_found_over_every_opening(long[] stakes, long worst)
    {
        Assert.Equal(worst, Cover.WorstLoss(stakes));
        // The same worst over all 216 ordered openings.
        long brute = 0;
        // The count starts from 0, so openings where the banker gains do not lower it and the
        // worst loss is never negative.
        for (int a = 0; a < 6; a++)
            for (int b = 0; b < 6; b++)
                for (int c = 0; c < 6; c++)
                    brute = Math.Max(brute, Cover.Loss(stakes, Roll(a, b, c)));
        Assert.Equal(brute, worst);
    }

    [Fact]
    public void The_odds_of_a_stake_add_up_to_the_house_edge()
    {
        var shows = new int[4];
        long net = 0;
        for (int a = 0; a < 6; a++)
            for (int b = 0; b < 6; b++)
                for (int c = 0; c < 6; c++)
                {
                    // The squares are alike on fair dice, so counting Bau alone stands for any of
                    // them.
                    int k = Roll(a, b, c).Count(Square.Bau);
                    shows[k]++;
                    net += k == 0 ? -1 : k;
                }
        Assert.Equal(Odds.OpeningsShowing, shows);
        // For a stake of 1 the winning openings bring 75 + 30 + 3 = 108 and the 125 misses cost
        // 125, a net of -17.
        Assert.Equal(Odds.ExpectedNetPer216, net);
        Assert.Equal(-17 * 100 / 216.0, Odds.ExpectedNet(100), 9);
    }
}
