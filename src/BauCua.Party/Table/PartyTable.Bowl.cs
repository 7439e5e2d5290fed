/*
 * Ends a round on the banker's command: shaking locks the stakes, then opening rolls the dice and
 * settles every staked seat and the bank in one event. Both commands check the banker before the
 * phase, and emit only after the last check.
 */
using BauCua.Party.Commands;
using BauCua.Party.Events;

namespace BauCua.Party.Table;

public sealed partial class PartyTable
{
    private Refusal DoShake(Shake command, Actor actor)
    {
        var banker = CheckBanker(command.Seat, actor);
        if (banker != Refusal.None)
            return banker;
        if (State.Phase == Phase.Shaken)
            return Refusal.WrongPhase;
        if (State.TotalStaked == 0)
            return Refusal.NothingStaked;
        Emit(new BowlShaken(Next, State.Round));
        return Refusal.None;
    }

    private Refusal DoOpen(Open command, Actor actor)
    {
        var banker = CheckBanker(command.Seat, actor);
        if (banker != Refusal.None)
            return banker;
        if (State.Phase != Phase.Shaken)
            return Refusal.WrongPhase;
        // Rolled only after the checks, so a refused open uses up no roll from the dice source.
        var opening = dice.Roll();
        var lines = new List<SeatSettlement>();
        foreach (var seat in State.Seats)
            if (seat is { Staked: > 0 })
                lines.Add(new SeatSettlement(seat.Index, seat.Staked, Paid(seat, opening)));
        long bankerNet = -Cover.Loss(State.StakesPerSquare, opening);
        Emit(new BowlOpened(Next, State.Round, opening, lines, State.BankSeat, bankerNet));
        AfterOpening();
        return Refusal.None;
    }

    /// <summary>A square k dice show pays its stake back and k times the stake; a square none show pays nothing.</summary>
    public static long Paid(SeatState seat, Dice opening)
    {
        long paid = 0;
        for (int square = 0; square < Squares.Count; square++)
        {
            int k = opening.Count((Square)square);
            // With 100 on Bau, 50 on Cua and dice Bau, Bau, Ga, Bau pays 100 * 3 = 300 and Cua
            // adds nothing.
            if (k > 0)
                paid += seat.Stakes[square] * (1 + k);
        }
        return paid;
    }

    private Refusal CheckBanker(int seat, Actor actor)
    {
        if (!actor.MayActFor(seat))
            return Refusal.NotYourSeat;
        // Even the host, who may act for any seat, must name the seat that holds the bank.
        return seat == State.BankSeat ? Refusal.None : Refusal.NotBanker;
    }
}
