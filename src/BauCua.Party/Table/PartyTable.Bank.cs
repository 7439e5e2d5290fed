using BauCua.Party.Commands;
using BauCua.Party.Events;

namespace BauCua.Party.Table;

public sealed partial class PartyTable
{
    /// <summary>What a banker must hold to take the smallest chip: it pays three times over when all dice show it.</summary>
    public static long SmallestCover { get; } = Cover.Required([Chips.Smallest, 0, 0, 0, 0, 0]);

    private Refusal DoPassBank(PassBank command, Actor actor)
    {
        var banker = CheckBanker(command.Seat, actor);
        if (banker != Refusal.None)
            return banker;
        if (State.HouseBanks)
            return Refusal.NotBanker;
        if (State.TotalStaked > 0)
            return Refusal.StakesOnTable;
        if (NextBanker() == PartyRules.House)
            return Refusal.NoSeatCanBank;
        PassBankOn(BankPassReason.HandedOn, houseWhenNobody: false);
        return Refusal.None;
    }

    private Refusal DoChooseBanker(ChooseBanker command, Actor actor)
    {
        if (!actor.IsHost)
            return Refusal.HostOnly;
        if (command.Seat != PartyRules.House)
        {
            var found = Find(command.Seat, actor, out var seat);
            if (found != Refusal.None)
                return found;
            if (seat.Away)
                return Refusal.SeatAway;
            if (seat.Balance < SmallestCover)
                return Refusal.BankerCannotCover;
        }
        if (command.Seat == State.BankSeat)
            return Refusal.NoChange;
        if (State.TotalStaked > 0)
            return Refusal.StakesOnTable;
        Emit(new BankPassed(Next, State.BankSeat, command.Seat, BankPassReason.Chosen));
        return Refusal.None;
    }

    // After a settlement: a banker that cannot cover the smallest chip hands on (to the house if no seat can
    // take it); a banker whose rounds are done hands on to the next seat that can, or keeps the bank.
    private void AfterOpening()
    {
        if (State.Banker is not { } banker)
            return;
        if (banker.Balance < SmallestCover)
            PassBankOn(BankPassReason.CannotCover, houseWhenNobody: true);
        else if (State.Rules.PassBankEvery > 0 && State.RoundsWithBank >= State.Rules.PassBankEvery)
            PassBankOn(BankPassReason.RoundsDone, houseWhenNobody: false);
    }

    private void PassBankOn(BankPassReason reason, bool houseWhenNobody)
    {
        int next = NextBanker();
        if (next != PartyRules.House || houseWhenNobody)
            Emit(new BankPassed(Next, State.BankSeat, next, reason));
    }

    /// <summary>The next seat after the banker, in seat order, that is present and can cover the smallest chip; else the house.</summary>
    private int NextBanker()
    {
        int from = State.HouseBanks ? PartyRules.MaxSeats - 1 : State.BankSeat;
        int others = State.HouseBanks ? PartyRules.MaxSeats : PartyRules.MaxSeats - 1;
        for (int step = 1; step <= others; step++)
        {
            int index = (from + step) % PartyRules.MaxSeats;
            if (State.Seats[index] is { Away: false } seat && seat.Balance >= SmallestCover)
                return index;
        }
        return PartyRules.House;
    }
}
