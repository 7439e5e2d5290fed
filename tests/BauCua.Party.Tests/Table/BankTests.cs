/*
 * Plays scripted rounds on small tables to check when the bank moves, to whom and for what reason.
 * Tables come from the shared fixture, where a seat starts with 5000 unless a test says otherwise,
 * and fixed dice make each result predictable. Commands go through Accept or Refuse, and the tests
 * then read the returned events or the table's state.
 */
using static BauCua.Party.Tests.Fixtures.Tables;

namespace BauCua.Party.Tests.Table;

public class BankTests
{
    /// <summary>
    /// Gives null when the command moved no bank, and throws if one command passed it twice.
    /// </summary>
    private static BankPassed? Passed(CommandResult result) => result.Events.OfType<BankPassed>().SingleOrDefault();

    [Fact]
    public void The_bank_passes_to_the_next_seat_every_N_rounds()
    {
        // Three fives never show Bau, so each stake of 1 goes to the banker and no bank moves for
        // want of money.
        var table = Seated(3, bankSeat: 1, rules: new PartyRules(PassBankEvery: 2), dice: Roll(5, 5, 5));
        var banks = new List<int>();
        for (int round = 0; round < 6; round++)
        {
            banks.Add(table.State.BankSeat);
            // The banker may not stake and a shake needs a stake, so the next seat puts one down.
            int staker = (table.State.BankSeat + 1) % 3;
            Accept(table, new PlaceStake(staker, Square.Bau, 1));
            ShakeAndOpen(table);
        }
        Assert.Equal([1, 1, 2, 2, 0, 0], banks);
    }

    [Fact]
    public void The_banker_hands_the_bank_on_and_it_skips_away_seats()
    {
        var table = Seated(4, bankSeat: 0);
        Accept(table, new SetAway(1, true));
        var passed = Passed(Accept(table, new PassBank(0), Actor.ForSeat(0)));
        // The expected number is copied from the event itself, so only the seats and the reason
        // are tested. Seat 1 is away, so the bank goes from 0 to 2.
        Assert.Equal(new BankPassed(passed!.Number, 0, 2, BankPassReason.HandedOn), passed);
        Refuse(table, new PassBank(0), Refusal.NotBanker, Actor.ForSeat(0));
    }

    [Fact]
    public void A_banker_that_cannot_cover_the_smallest_chip_hands_on_and_to_the_house_when_nobody_can()
    {
        // Seat 0 banks 32 and pays 30 on a triple: 2 left, below the 3 a 1K chip can cost.
        var table = Seated(2, balance: 2, dice: Roll(2, 2, 2));
        Accept(table, new SeatPlayer(2, "Chi", Token.GreenTriangle, 32));
        Accept(table, new ChooseBanker(2));
        Accept(table, new PlaceStake(0, Square.Tom, 1));
        Accept(table, new PlaceStake(1, Square.Tom, 1));
        Accept(table, new Shake(2));
        var result = Accept(table, new Open(2));
        // Each stake of 1 on Tom wins 3 on the triple, so seat 2 pays 6 from 32 and can still
        // cover a chip.
        Assert.Equal(26, table.State.Seats[2]!.Balance);
        Assert.Null(Passed(result));

        // A banker at 3 pays 1 and keeps 2; the only other seat ends at 2 as well.
        var broke = Seated(1, balance: 1, dice: Roll(2, 0, 1));
        Accept(broke, new SeatPlayer(2, "Chi", Token.GreenTriangle, 3));
        Accept(broke, new ChooseBanker(2));
        Accept(broke, new PlaceStake(0, Square.Tom, 1));
        Accept(broke, new Shake(2));
        // One die shows Tom, so seat 2 pays 1 and both seats hold 2, less than the 3 needed to
        // bank.
        var passed = Passed(Accept(broke, new Open(2)));
        Assert.Equal((2, 2), (broke.State.Seats[0]!.Balance, broke.State.Seats[2]!.Balance));
        Assert.Equal((2, PartyRules.House, BankPassReason.CannotCover), (passed!.From, passed.To, passed.Reason));
    }

    [Fact]
    public void A_banker_going_away_mid_round_sets_the_round_down_and_hands_on()
    {
        var table = Seated(3, bankSeat: 0);
        Accept(table, new PlaceStake(1, Square.Bau, 10));
        Accept(table, new PlaceStake(2, Square.Cua, 20));
        Accept(table, new Shake(0));

        var events = Accept(table, new SetAway(0, true)).Events;

        // The order matters: stakes go back first, then a new round starts, the bank passes, and
        // the away mark comes last.
        Assert.Collection(events,
            e => Assert.Equal((1, 10L, ReturnReason.BankerGone), Returned(e)),
            e => Assert.Equal((2, 20L, ReturnReason.BankerGone), Returned(e)),
            e => Assert.Equal(table.State.Round, Assert.IsType<RoundStarted>(e).Round),
            e => Assert.Equal(BankPassReason.BankerAway, Assert.IsType<BankPassed>(e).Reason),
            e => Assert.True(Assert.IsType<AwayChanged>(e).Away));
        Assert.Equal((1, Phase.Staking), (table.State.BankSeat, table.State.Phase));
        Assert.All(table.State.Seats.Take(3), seat => Assert.Equal(5000, seat!.Balance));
    }

    [Fact]
    public void A_banker_leaving_does_the_same_and_takes_its_balance_away()
    {
        var table = Seated(2, bankSeat: 1);
        Accept(table, new PlaceStake(0, Square.Bau, 10));
        var events = Accept(table, new Unseat(1)).Events;
        Assert.Equal([typeof(StakesReturned), typeof(BankPassed), typeof(SeatLeft)], events.Select(e => e.GetType()));
        Assert.Equal(0, Assert.IsType<BankPassed>(events[1]).To);
        // Two seats brought in 10000 and the leaver took 5000 out.
        Assert.Equal(5000, table.State.MoneyIn);
    }

    private static (int, long, ReturnReason) Returned(PartyEvent e)
    {
        var returned = Assert.IsType<StakesReturned>(e);
        return (returned.Seat, returned.Amount, returned.Reason);
    }
}
