/*
 * Converts one table event or a whole table snapshot to and from a bare run of fields, on behalf
 * of TableEventMessage and TableStateMessage. Each write method has a matching read method, and
 * since the fields carry no names, the two must handle them in exactly the same order. Writing
 * casts values down without checking them; the range checks are on the reading side. A bad value
 * does not stop a read: the reader is told to fail, an object is still built, and
 * MessageCodec.Read hands it on only if the reader ends up Done.
 */
using BauCua.Net.Wire;
using BauCua.Party.Events;
using BauCua.Party.Table;

namespace BauCua.Net.Protocol;

/// <summary>The party table's events and snapshot on the wire. Reading checks every number against the table's bounds.</summary>
public static class PartyWire
{
    /// <summary>
    /// Lies outside the seat range, so one byte can hold either a seat index or the house.
    /// </summary>
    private const byte house = 255;
    private const byte none = 255;
    /// <summary>
    /// Bounds round numbers and also plain counters: the bank-passing interval, rounds with the
    /// bank, and a tally's rounds and refills.
    /// </summary>
    private const int maxRound = 1_000_000_000;

    /// <summary>
    /// The values are implicit (0 to 9) and go on the wire, so reordering or inserting a member
    /// changes the format. ReadEvent uses Refilled as the highest kind it accepts; a member added
    /// after it needs that bound raised, plus a case in both WriteEvent and ReadEvent.
    /// </summary>
    private enum Kind : byte
    {
        SeatTaken,
        SeatLeft,
        StakePlaced,
        StakesReturned,
        BowlShaken,
        BowlOpened,
        RoundStarted,
        BankPassed,
        AwayChanged,
        Refilled,
    }

    /// <summary>
    /// Writes the event number, then the kind, then that kind's own fields. A stake of 100 by seat
    /// 2 on square 3 becomes: number, 2 (StakePlaced), 2, 3, 100.
    /// </summary>
    public static void WriteEvent(PartyEvent change, WireWriter to)
    {
        // Only 32 bits travel, so numbers from 1 to 4,294,967,295 survive the trip; ReadEvent
        // rejects 0.
        to.UInt32((uint)change.Number);
        switch (change)
        {
            case SeatTaken taken:
                to.Byte((byte)Kind.SeatTaken);
                to.Byte((byte)taken.Seat);
                to.Text(taken.Name);
                to.Byte((byte)taken.Token);
                to.Int64(taken.Balance);
                break;
            case SeatLeft left:
                to.Byte((byte)Kind.SeatLeft);
                to.Byte((byte)left.Seat);
                to.Int64(left.Balance);
                break;
            case StakePlaced stake:
                to.Byte((byte)Kind.StakePlaced);
                to.Byte((byte)stake.Seat);
                to.Byte((byte)stake.Square);
                to.Int64(stake.Amount);
                break;
            case StakesReturned returned:
                to.Byte((byte)Kind.StakesReturned);
                to.Byte((byte)returned.Seat);
                to.Byte(returned.Square is { } square ? (byte)square : none);
                to.Int64(returned.Amount);
                to.Byte((byte)returned.Reason);
                break;
            case BowlShaken shaken:
                to.Byte((byte)Kind.BowlShaken);
                to.Int32(shaken.Round);
                break;
            case BowlOpened opened:
                to.Byte((byte)Kind.BowlOpened);
                to.Int32(opened.Round);
                WriteDice(opened.Dice, to);
                // The count goes first because nothing else marks where the settlement lines end
                // and the bank's seat begins.
                to.Byte((byte)opened.Seats.Count);
                foreach (var line in opened.Seats)
                {
                    to.Byte((byte)line.Seat);
                    to.Int64(line.Staked);
                    to.Int64(line.Paid);
                }
                to.Byte(SeatByte(opened.BankSeat));
                to.Int64(opened.BankerNet);
                break;
            case RoundStarted started:
                to.Byte((byte)Kind.RoundStarted);
                to.Int32(started.Round);
                break;
            case BankPassed passed:
                to.Byte((byte)Kind.BankPassed);
                to.Byte(SeatByte(passed.From));
                to.Byte(SeatByte(passed.To));
                to.Byte((byte)passed.Reason);
                break;
            case AwayChanged away:
                to.Byte((byte)Kind.AwayChanged);
                to.Byte((byte)away.Seat);
                to.Bool(away.Away);
                break;
            case Refilled refill:
                to.Byte((byte)Kind.Refilled);
                to.Byte((byte)refill.Seat);
                to.Int64(refill.Amount);
                break;
            default:
                // The number is already in the writer by now; MessageCodec.Write clears the writer
                // before each message, so the partial event does not leak into the next one.
                throw new ArgumentException($"no wire form for {change.GetType().Name}", nameof(change));
        }
    }

    public static PartyEvent ReadEvent(ref WireReader from)
    {
        long number = from.UInt32(1);
        var kind = from.Enum(Kind.Refilled);
        // C# evaluates arguments from left to right, so the argument order here is the order the
        // fields are read in. Moving a read, even to a named argument, breaks the match with
        // WriteEvent.
        PartyEvent? change = kind switch
        {
            Kind.SeatTaken => new SeatTaken(number, Seat(ref from), from.Text(Limits.NameBytes), Token(ref from), Money(ref from)),
            Kind.SeatLeft => new SeatLeft(number, Seat(ref from), Money(ref from)),
            Kind.StakePlaced => new StakePlaced(number, Seat(ref from), Square(ref from), Chip(ref from)),
            Kind.StakesReturned => new StakesReturned(number, Seat(ref from), OptionalSquare(ref from), Money(ref from),
                from.Enum(ReturnReason.Recovered)),
            Kind.BowlShaken => new BowlShaken(number, Round(ref from)),
            Kind.BowlOpened => ReadOpened(number, ref from),
            Kind.RoundStarted => new RoundStarted(number, Round(ref from)),
            Kind.BankPassed => new BankPassed(number, SeatOrHouse(ref from), SeatOrHouse(ref from), from.Enum(BankPassReason.BankerLeft)),
            Kind.AwayChanged => new AwayChanged(number, Seat(ref from), from.Bool()),
            Kind.Refilled => new Refilled(number, Seat(ref from), Money(ref from)),
            _ => null,
        };
        if (change is null)
            from.Fail();
        return change ?? new RoundStarted(number, 1);
    }

    public static void WriteSnapshot(PartySnapshot table, WireWriter to)
    {
        to.Int32(table.Rules.PassBankEvery);
        to.Int64(table.Rules.RefillAmount);
        // Neither a count nor an index is written: a seat is known by its position, and an empty
        // one is just a false flag. The reader expects exactly PartyRules.MaxSeats entries.
        foreach (var seat in table.Seats)
        {
            to.Bool(seat is not null);
            if (seat is null)
                continue;
            to.Text(seat.Name);
            to.Byte((byte)seat.Token);
            to.Int64(seat.Balance);
            to.Bool(seat.Away);
            // Also written without a count; the reader takes Squares.Count amounts, in square
            // order.
            foreach (var stake in seat.Stakes)
                to.Int64(stake);
            var tally = seat.Tally;
            to.Int32(tally.Rounds);
            to.Int64(tally.TotalStaked);
            to.Int64(tally.Net);
            to.Int64(tally.BiggestWin);
            to.Int64(tally.BankNet);
            to.Int64(tally.BestBalance);
            to.Int32(tally.Refills);
        }
        to.Byte(SeatByte(table.BankSeat));
        to.Byte((byte)table.Phase);
        to.Int32(table.Round);
        to.Int32(table.RoundsWithBank);
        to.Int64(table.HouseNet);
        to.Bool(table.LastDice is not null);
        if (table.LastDice is { } dice)
            WriteDice(dice, to);
        to.UInt32((uint)table.LastEvent);
        to.Int64(table.MoneyIn);
    }

    /// <summary>
    /// Rebuilds the table in the order WriteSnapshot wrote it.
    /// </summary>
    public static PartySnapshot ReadSnapshot(ref WireReader from)
    {
        var rules = new PartyRules(from.Int32(0, maxRound), Money(ref from));
        var seats = new SeatSnapshot?[PartyRules.MaxSeats];
        for (var index = 0; index < seats.Length; index++)
        {
            if (!from.Bool())
                continue;
            var name = from.Text(Limits.NameBytes);
            var token = Token(ref from);
            var balance = Money(ref from);
            var away = from.Bool();
            var stakes = new long[Squares.Count];
            for (var square = 0; square < stakes.Length; square++)
                stakes[square] = Money(ref from);
            // Net and BankNet, third and fifth, are the tally's only signed amounts, as they can
            // be losses.
            var tally = new SeatTally(from.Int32(0, maxRound), Money(ref from), SignedMoney(ref from), Money(ref from),
                SignedMoney(ref from), Money(ref from), from.Int32(0, maxRound));
            seats[index] = new SeatSnapshot(index, name, token, balance, away, stakes, tally);
        }
        var bank = SeatOrHouse(ref from);
        var phase = from.Enum(Phase.Opened);
        // A round is at least 1, while the rounds with the bank may be 0.
        var round = Round(ref from);
        var roundsWithBank = from.Int32(0, maxRound);
        var houseNet = SignedMoney(ref from);
        Dice? lastDice = from.Bool() ? ReadDice(ref from) : null;
        // Unlike an event's own number, the last event's number may be 0 here.
        return new PartySnapshot(rules, seats, bank, phase, round, roundsWithBank, houseNet, lastDice, from.UInt32(), SignedMoney(ref from));
    }

    private static BowlOpened ReadOpened(long number, ref WireReader from)
    {
        var round = Round(ref from);
        var dice = ReadDice(ref from);
        // Zero lines is valid and gives an empty array.
        var count = from.Byte(0, PartyRules.MaxSeats);
        var lines = new SeatSettlement[count];
        for (var i = 0; i < count; i++)
            lines[i] = new SeatSettlement(Seat(ref from), Money(ref from), Money(ref from));
        return new BowlOpened(number, round, dice, lines, SeatOrHouse(ref from), SignedMoney(ref from));
    }

    private static void WriteDice(Dice dice, WireWriter to)
    {
        to.Byte((byte)dice.First);
        to.Byte((byte)dice.Second);
        to.Byte((byte)dice.Third);
    }

    private static Dice ReadDice(ref WireReader from) => new(Square(ref from), Square(ref from), Square(ref from));

    /// <summary>
    /// Seat 3 becomes 3 and PartyRules.House becomes 255; SeatOrHouse is the inverse.
    /// </summary>
    private static byte SeatByte(int seat) => seat == PartyRules.House ? house : (byte)seat;

    private static int Seat(ref WireReader from) => from.Byte(0, PartyRules.MaxSeats - 1);

    private static int SeatOrHouse(ref WireReader from)
    {
        var seat = from.Byte();
        // Tested before the range check, which would otherwise reject 255 as too high a seat.
        if (seat == house)
            return PartyRules.House;
        if (seat >= PartyRules.MaxSeats)
            from.Fail();
        return seat;
    }

    private static Square Square(ref WireReader from) => (Square)from.Byte(0, Squares.Count - 1);

    private static Square? OptionalSquare(ref WireReader from)
    {
        var square = from.Byte();
        // 255 means no square and must be caught before the range check; 0 is a real square, so it
        // cannot serve as the marker.
        if (square == none)
            return null;
        if (square >= Squares.Count)
            from.Fail();
        return (Square)square;
    }

    private static Token Token(ref WireReader from) => (Token)from.Byte(0, Tokens.Count - 1);

    private static long Chip(ref WireReader from)
    {
        // The range alone is not enough: an amount between 1 and 500 still fails unless
        // Chips.IsChip accepts it.
        var amount = from.Int64(1, Limits.MaxChip);
        if (!Chips.IsChip(amount))
            from.Fail();
        return amount;
    }

    private static int Round(ref WireReader from) => from.Int32(1, maxRound);

    private static long Money(ref WireReader from) => from.Int64(0, Limits.MaxBalance);

    /// <summary>
    /// Allows ten times a single balance either way, ±10,000,000,000. The L suffix matters, because
    /// that product does not fit in an int.
    /// </summary>
    private static long SignedMoney(ref WireReader from) => from.Int64(-Limits.MaxBalance * 10L, Limits.MaxBalance * 10L);
}
