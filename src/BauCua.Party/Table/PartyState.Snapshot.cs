/*
 * Turns the live table into plain data and back, so a party can resume mid-round. Stakes per
 * square are not stored but summed again from the seats, which keeps the two in step. Restoring
 * checks only seat count, seat indices and stake counts; whether the money adds up is for
 * PartyInvariants, which PartyFileCheck runs on the result.
 */
namespace BauCua.Party.Table;

public sealed partial class PartyState
{
    /// <summary>A copy of the whole state that shares nothing with it.</summary>
    public PartySnapshot Snapshot() => new(
        Rules,
        [.. seats.Select(seat => seat is null ? null : new SeatSnapshot(seat.Index, seat.Name, seat.Token, seat.Balance, seat.Away, seat.Stakes.ToArray(), seat.Tally))],
        BankSeat, Phase, Round, RoundsWithBank, HouseNet, LastDice, LastEvent, MoneyIn);

    /// <summary>The state a snapshot describes; the events after <see cref="PartySnapshot.LastEvent"/> apply to it.</summary>
    public static PartyState FromSnapshot(PartySnapshot snapshot)
    {
        if (snapshot.Seats.Count != PartyRules.MaxSeats)
            throw new ArgumentException($"A snapshot has {PartyRules.MaxSeats} seats, not {snapshot.Seats.Count}.", nameof(snapshot));
        // LastEvent has to carry over, since Apply accepts only the number right after it.
        var state = new PartyState(snapshot.Rules)
        {
            BankSeat = snapshot.BankSeat,
            Phase = snapshot.Phase,
            Round = snapshot.Round,
            RoundsWithBank = snapshot.RoundsWithBank,
            HouseNet = snapshot.HouseNet,
            LastDice = snapshot.LastDice,
            LastEvent = snapshot.LastEvent,
            MoneyIn = snapshot.MoneyIn,
        };
        foreach (var seat in snapshot.Seats)
        {
            if (seat is null)
                continue;
            // The cast turns a negative index into a huge one, so −1 fails like 6 does, before the
            // array is read.
            if ((uint)seat.Index >= PartyRules.MaxSeats || state.seats[seat.Index] is not null)
                throw new ArgumentException($"Seat {seat.Index} is off the table or given twice.", nameof(snapshot));
            if (seat.Stakes.Count != Squares.Count)
                throw new ArgumentException($"Seat {seat.Index} has {seat.Stakes.Count} stakes, not {Squares.Count}.", nameof(snapshot));
            var restored = new SeatState(seat.Index, seat.Name, seat.Token, seat.Balance) { Away = seat.Away, Tally = seat.Tally };
            for (int square = 0; square < Squares.Count; square++)
            {
                // Balance already excludes stakes, so nothing is deducted here: 90 held with 10
                // staked comes back as 90 and 10.
                restored.AddStake((Square)square, seat.Stakes[square]);
                state.stakesPerSquare[square] += seat.Stakes[square];
            }
            state.seats[seat.Index] = restored;
        }
        return state;
    }
}
