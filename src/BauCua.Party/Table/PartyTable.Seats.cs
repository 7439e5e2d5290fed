/*
 * Seats and removes players, marks them away and refills spent balances. Each handler finishes its
 * checks before it emits, so a refusal leaves the table unchanged. Leaving and going away share
 * Withdraw, which clears the stakes before the seat's own event is emitted.
 */
using BauCua.Party.Commands;
using BauCua.Party.Events;
using BauCua.Party.Names;

namespace BauCua.Party.Table;

public sealed partial class PartyTable
{
    private Refusal DoSeat(SeatPlayer command, Actor actor)
    {
        if (!actor.IsHost)
            return Refusal.HostOnly;
        // The cast turns a negative seat into a huge number (-1 becomes 4294967295), so one
        // comparison rejects both ends before the seat is used as an index.
        if ((uint)command.Seat >= PartyRules.MaxSeats)
            return Refusal.NoSuchSeat;
        if (State.Seats[command.Seat] is not null)
            return Refusal.SeatTaken;
        var named = PlayerNames.Check(command.Name, out var name);
        if (named != Refusal.None)
            return named;
        if (!Tokens.IsToken(command.Token) || command.Balance < 0)
            return Refusal.BadValue;
        foreach (var seat in State.Seats)
        {
            if (seat is null)
                continue;
            // Compares the name that Check handed out, which is also the one the event stores, not
            // the raw text of the command.
            if (PlayerNames.Same(seat.Name, name))
                return Refusal.NameTaken;
            if (seat.Token == command.Token)
                return Refusal.TokenTaken;
        }
        Emit(new SeatTaken(Next, command.Seat, name, command.Token, command.Balance));
        return Refusal.None;
    }

    private Refusal DoUnseat(Unseat command, Actor actor)
    {
        var found = Find(command.Seat, actor, out var seat);
        if (found != Refusal.None)
            return found;
        // Must come before SeatLeft, which reads the balance after the stakes have gone back.
        Withdraw(seat, ReturnReason.SeatLeft, BankPassReason.BankerLeft);
        Emit(new SeatLeft(Next, seat.Index, seat.Balance));
        return Refusal.None;
    }

    private Refusal DoSetAway(SetAway command, Actor actor)
    {
        if (!actor.IsHost)
            return Refusal.HostOnly;
        var found = Find(command.Seat, actor, out var seat);
        if (found != Refusal.None)
            return found;
        if (seat.Away == command.Away)
            return Refusal.NoChange;
        // Only going away touches stakes and the bank; coming back just changes the flag.
        if (command.Away)
            Withdraw(seat, ReturnReason.SeatAway, BankPassReason.BankerAway);
        Emit(new AwayChanged(Next, seat.Index, command.Away));
        return Refusal.None;
    }

    private Refusal DoRefill(Refill command, Actor actor)
    {
        var found = Find(command.Seat, actor, out var seat);
        if (found != Refusal.None)
            return found;
        // A balance of 0 with 500 still staked is refused, since that stake may yet pay out.
        if (seat.Balance != 0 || seat.Staked != 0)
            return Refusal.BalanceNotZero;
        Emit(new Refilled(Next, seat.Index, State.Rules.RefillAmount));
        return Refusal.None;
    }

    // A seat that goes takes its unsettled stakes back; a banker that goes sets the round down and hands the bank on.
    private void Withdraw(SeatState seat, ReturnReason reason, BankPassReason bankReason)
    {
        // The banker's going affects everyone's stakes, so the whole round is set down before the
        // bank moves; another seat returns only its own.
        if (seat.Index == State.BankSeat)
        {
            SetDown(ReturnReason.BankerGone);
            PassBankOn(bankReason, houseWhenNobody: true);
        }
        else if (seat.Staked > 0)
            Emit(new StakesReturned(Next, seat.Index, null, seat.Staked, reason));
    }

    // Every stake of the round back to its seat, and staking open again if the bowl was shaken.
    private void SetDown(ReturnReason reason)
    {
        foreach (var seat in State.Seats)
            if (seat is { Staked: > 0 })
                Emit(new StakesReturned(Next, seat.Index, null, seat.Staked, reason));
        // Keeps the same number because the round was never settled: round 7 set down while shaken
        // reopens as round 7.
        if (State.Phase == Phase.Shaken)
            Emit(new RoundStarted(Next, State.Round));
    }

    /// <summary>Finds a seated player that <paramref name="actor"/> may act for.</summary>
    private Refusal Find(int index, Actor actor, out SeatState seat)
    {
        // Callers may use the seat only when the result is None; after a refusal it is null.
        seat = null!;
        if (!actor.MayActFor(index))
            return Refusal.NotYourSeat;
        if ((uint)index >= PartyRules.MaxSeats)
            return Refusal.NoSuchSeat;
        if (State.Seats[index] is not { } found)
            return Refusal.SeatEmpty;
        seat = found;
        return Refusal.None;
    }
}
