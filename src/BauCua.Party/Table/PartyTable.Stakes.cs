/*
 * Puts chips on squares and takes them back, turning each accepted command into events. Staking is
 * open in every phase but Shaken, while taking back works only in Staking. A chip must fit both
 * the player's balance and, when a seat holds the bank, what that banker can cover.
 */
using BauCua.Party.Commands;
using BauCua.Party.Events;

namespace BauCua.Party.Table;

public sealed partial class PartyTable
{
    private Refusal DoStake(PlaceStake command, Actor actor)
    {
        var found = Find(command.Seat, actor, out var seat);
        if (found != Refusal.None)
            return found;
        if (seat.Away)
            return Refusal.SeatAway;
        if (State.Phase == Phase.Shaken)
            return Refusal.WrongPhase;
        if (seat.Index == State.BankSeat)
            return Refusal.BankerCannotStake;
        if (!Squares.IsSquare(command.Square))
            return Refusal.BadValue;
        if (!Chips.IsChip(command.Chip))
            return Refusal.UnknownChip;
        if (seat.Balance < command.Chip)
            return Refusal.NotEnoughBalance;
        // Without a banking seat there is no balance to test, so the check is skipped.
        if (State.Banker is { } banker && !Covers(banker.Balance, command.Square, command.Chip))
            return Refusal.BankerCannotCover;
        // The first stake after an opening starts the next round. It must follow every check, or a
        // refused chip would start a round, and precede StakePlaced, so the chip belongs to the
        // new one.
        if (State.Phase == Phase.Opened)
            Emit(new RoundStarted(Next, State.Round + 1));
        Emit(new StakePlaced(Next, seat.Index, command.Square, command.Chip));
        return Refusal.None;
    }

    private Refusal DoTakeBack(TakeBack command, Actor actor)
    {
        var found = Find(command.Seat, actor, out var seat);
        if (found != Refusal.None)
            return found;
        if (command.Square is { } square && !Squares.IsSquare(square))
            return Refusal.BadValue;
        if (State.Phase != Phase.Staking)
            return State.Phase == Phase.Shaken ? Refusal.WrongPhase : Refusal.NothingToTakeBack;
        // A null square means all of them: with 20 on Bau and 50 on Ga, null returns 70 and Bau
        // returns 20.
        long amount = command.Square is { } one ? seat.StakeOn(one) : seat.Staked;
        if (amount == 0)
            return Refusal.NothingToTakeBack;
        Emit(new StakesReturned(Next, seat.Index, command.Square, amount, ReturnReason.TakenBack));
        return Refusal.None;
    }

    /// <summary>Whether a banker holding <paramref name="balance"/> could settle the table with one more chip on <paramref name="square"/>.</summary>
    private bool Covers(long balance, Square square, long chip)
    {
        // Works on a copy, so trying out the chip leaves the table's own totals alone.
        Span<long> stakes = stackalloc long[Squares.Count];
        State.StakesPerSquare.CopyTo(stakes);
        stakes[(int)square] += chip;
        return Cover.Required(stakes) <= balance;
    }
}
