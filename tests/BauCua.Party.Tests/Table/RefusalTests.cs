/*
 * Checks, case by case, which reason the table gives when it turns a command down, with a few
 * accepted commands as the counterpart. Each case names a setup method that builds a table in a
 * known state, a command, the actor who sends it and the expected answer. The theory builds the
 * table, then sends the command through Accept when the expected refusal is None and through
 * Refuse otherwise.
 */
using static BauCua.Party.Tests.Fixtures.Tables;

namespace BauCua.Party.Tests.Table;

public class RefusalTests
{
    /// <summary>
    /// Setup is a function and not a table, so each case runs on a fresh table and cannot be
    /// affected by an earlier one.
    /// </summary>
    public sealed record Case(string Name, Func<PartyTable> Setup, PartyCommand Command, Actor Actor, Refusal Expected)
    {
        /// <summary>
        /// Gives the case a readable name in place of the record's full list of values.
        /// </summary>
        public override string ToString() => Name;
    }

    private static PartyTable ThreeSeats() => Seated(3);

    /// <summary>
    /// Seat 0 banks here, while the other setups leave the bank with the house.
    /// </summary>
    private static PartyTable SeatBanks() => Seated(3, bankSeat: 0);

    /// <summary>
    /// Only seat 1 has a stake, 10 on Cua, so seat 2 has nothing to take back and neither has seat
    /// 1 on Bau.
    /// </summary>
    private static PartyTable Staked()
    {
        var table = Seated(3);
        Accept(table, new PlaceStake(1, Square.Cua, 10));
        return table;
    }

    /// <summary>
    /// Starts from Staked because a shake with nothing on the table is refused. The bowl is shaken
    /// and not yet opened.
    /// </summary>
    private static PartyTable ShakenTable()
    {
        var table = Staked();
        Accept(table, new Shake(PartyRules.House));
        return table;
    }

    private static PartyTable WithAway()
    {
        var table = Seated(3);
        Accept(table, new SetAway(2, true));
        return table;
    }

    /// <summary>
    /// The dice show only Cua, so seat 0 loses its whole 5 on Bau and stands at 0, while seat 1
    /// keeps 5. The round has been opened, so no stakes are down and a banker may be chosen.
    /// </summary>
    private static PartyTable Broke()
    {
        var table = Seated(2, balance: 5, dice: Roll(1, 1, 1));
        Accept(table, new PlaceStake(0, Square.Bau, 5));
        ShakeAndOpen(table);
        return table;
    }

    /// <summary>
    /// Used where the actor should not be the cause of the refusal, so that the rule under test
    /// gives the answer.
    /// </summary>
    private static readonly Actor host = Actor.Host;

    /// <summary>
    /// Each case should break just the rule it names, because a command that breaks two gets only
    /// one reason. Values often sit just past the limit: seat 6 and square 6 where the last is 5,
    /// or a balance of -1. The two name cases differ from a seated name only in capitals or in how
    /// the accent is encoded, so names must be compared without regard to either. Cases expecting
    /// None mark where a rule ends, such as a seat refilling itself at 0.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new("a seat acts for another", ThreeSeats, new PlaceStake(1, Square.Bau, 10), Actor.ForSeat(2), Refusal.NotYourSeat),
        new("a seat shakes for the house", Staked, new Shake(PartyRules.House), Actor.ForSeat(1), Refusal.NotYourSeat),
        new("a seat seats a player", ThreeSeats, new SeatPlayer(4, "Hoa", Token.PurpleStar, 5000), Actor.ForSeat(4), Refusal.HostOnly),
        new("a seat marks itself away", ThreeSeats, new SetAway(1, true), Actor.ForSeat(1), Refusal.HostOnly),
        new("a seat takes the bank", ThreeSeats, new ChooseBanker(1), Actor.ForSeat(1), Refusal.HostOnly),
        new("seat off the table", ThreeSeats, new PlaceStake(6, Square.Bau, 10), host, Refusal.NoSuchSeat),
        new("seat below the table", ThreeSeats, new SeatPlayer(-2, "Hoa", Token.PurpleStar, 5000), host, Refusal.NoSuchSeat),
        new("seat taken", ThreeSeats, new SeatPlayer(1, "Hoa", Token.PurpleStar, 5000), host, Refusal.SeatTaken),
        new("nobody there", ThreeSeats, new PlaceStake(4, Square.Bau, 10), host, Refusal.SeatEmpty),
        new("name taken in another case", ThreeSeats, new SeatPlayer(4, "BÌNH", Token.PurpleStar, 5000), host, Refusal.NameTaken),
        new("name taken when composed", ThreeSeats, new SeatPlayer(4, "Bi\u0300nh", Token.PurpleStar, 5000), host, Refusal.NameTaken),
        new("name empty", ThreeSeats, new SeatPlayer(4, " ", Token.PurpleStar, 5000), host, Refusal.NameEmpty),
        new("token taken", ThreeSeats, new SeatPlayer(4, "Hoa", Token.BlueSquare, 5000), host, Refusal.TokenTaken),
        new("no such token", ThreeSeats, new SeatPlayer(4, "Hoa", (Token)9, 5000), host, Refusal.BadValue),
        new("negative balance", ThreeSeats, new SeatPlayer(4, "Hoa", Token.PurpleStar, -1), host, Refusal.BadValue),
        new("no such square", ThreeSeats, new PlaceStake(1, (Square)6, 10), host, Refusal.BadValue),
        new("no such chip", ThreeSeats, new PlaceStake(1, Square.Bau, 3), host, Refusal.UnknownChip),
        new("chip above the balance", Broke, new PlaceStake(0, Square.Bau, 1), host, Refusal.NotEnoughBalance),
        new("stake while away", WithAway, new PlaceStake(2, Square.Bau, 10), host, Refusal.SeatAway),
        new("stake while shaken", ShakenTable, new PlaceStake(2, Square.Bau, 10), host, Refusal.WrongPhase),
        new("take back while shaken", ShakenTable, new TakeBack(1), host, Refusal.WrongPhase),
        new("take back nothing", Staked, new TakeBack(2), host, Refusal.NothingToTakeBack),
        new("take back an empty square", Staked, new TakeBack(1, Square.Bau), host, Refusal.NothingToTakeBack),
        new("the banker stakes", SeatBanks, new PlaceStake(0, Square.Bau, 10), host, Refusal.BankerCannotStake),
        new("shake with nothing staked", ThreeSeats, new Shake(PartyRules.House), host, Refusal.NothingStaked),
        new("shake twice", ShakenTable, new Shake(PartyRules.House), host, Refusal.WrongPhase),
        new("open before shaking", Staked, new Open(PartyRules.House), host, Refusal.WrongPhase),
        new("a seat that does not bank shakes", SeatBanks, new Shake(1), host, Refusal.NotBanker),
        new("the house hands the bank on", ThreeSeats, new PassBank(PartyRules.House), host, Refusal.NotBanker),
        new("choose a banker after an opening", Broke, new ChooseBanker(1), host, Refusal.None),
        new("choose a banker with stakes down", Staked, new ChooseBanker(0), host, Refusal.StakesOnTable),
        new("choose an away banker", WithAway, new ChooseBanker(2), host, Refusal.SeatAway),
        new("choose a banker at 0", Broke, new ChooseBanker(0), host, Refusal.BankerCannotCover),
        new("choose the banker there is", ThreeSeats, new ChooseBanker(PartyRules.House), host, Refusal.NoChange),
        new("away twice", WithAway, new SetAway(2, true), host, Refusal.NoChange),
        new("back when present", ThreeSeats, new SetAway(2, false), host, Refusal.NoChange),
        new("refill above 0", ThreeSeats, new Refill(1), host, Refusal.BalanceNotZero),
        new("refill at 0", Broke, new Refill(0), host, Refusal.None),
        new("a seat refills itself", Broke, new Refill(0), Actor.ForSeat(0), Refusal.None),
        new("a seat leaves by itself", ThreeSeats, new Unseat(2), Actor.ForSeat(2), Refusal.None),
        new("a seat unseats another", ThreeSeats, new Unseat(2), Actor.ForSeat(1), Refusal.NotYourSeat),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_command_is_refused_with_its_reason_and_changes_nothing(Case c)
    {
        // The setup runs its own commands through Accept, so a broken setup fails here and not as
        // a wrong refusal.
        var table = c.Setup();
        if (c.Expected == Refusal.None)
            Accept(table, c.Command, c.Actor);
        else
            Refuse(table, c.Command, c.Expected, c.Actor);
    }

    /// <summary>
    /// With seat 1 away, seat 0 has nobody to pass to. Handing on by choice does not fall back to
    /// the house, unlike a banker who can no longer cover.
    /// </summary>
    [Fact]
    public void A_passing_bank_with_no_seat_able_to_take_it_is_refused()
    {
        var table = Seated(2, bankSeat: 0);
        Accept(table, new SetAway(1, true));
        Refuse(table, new PassBank(0), Refusal.NoSeatCanBank);
    }
}
