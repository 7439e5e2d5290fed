namespace BauCua.Party.Table;

/// <summary>
/// The money rules every state must keep, written once for the model's own tests and the network table's:
/// no money made or lost (balances, stakes and the house's net add up to what came to the table), no balance
/// or stake below 0, the banker stakes nothing and can pay the largest payout of what is staked.
/// </summary>
public static class PartyInvariants
{
    /// <summary>Throws <see cref="InvalidOperationException"/> naming the first rule <paramref name="state"/> breaks.</summary>
    public static void Check(PartyState state)
    {
        if (Problem(state) is { } problem)
            throw new InvalidOperationException(problem);
    }

    /// <summary>The first rule <paramref name="state"/> breaks, or null.</summary>
    public static string? Problem(PartyState state)
    {
        long money = state.HouseNet;
        Span<long> perSquare = stackalloc long[Squares.Count];
        foreach (var seat in state.Seats)
        {
            if (seat is null)
                continue;
            if (seat.Balance < 0)
                return $"Seat {seat.Index} has a balance of {seat.Balance}.";
            long staked = 0;
            for (int square = 0; square < Squares.Count; square++)
            {
                if (seat.Stakes[square] < 0)
                    return $"Seat {seat.Index} has {seat.Stakes[square]} on {(Square)square}.";
                staked += seat.Stakes[square];
                perSquare[square] += seat.Stakes[square];
            }
            if (staked != seat.Staked)
                return $"Seat {seat.Index} counts {seat.Staked} staked but has {staked} on its squares.";
            if (staked > 0 && (seat.Away || seat.Index == state.BankSeat))
                return $"Seat {seat.Index} has stakes while {(seat.Away ? "away" : "banking")}.";
            money += seat.Balance + staked;
        }
        if (!perSquare.SequenceEqual(state.StakesPerSquare))
            return "The stakes per square do not add up to the seats' stakes.";
        if (money != state.MoneyIn)
            return $"The table holds {money} but {state.MoneyIn} came to it.";
        if (!state.HouseBanks && state.Banker is null)
            return $"The bank is at seat {state.BankSeat}, where nobody sits.";
        if (state.Banker is { } banker && Cover.Required(state.StakesPerSquare) > banker.Balance)
            return $"The banker holds {banker.Balance} but could have to pay {Cover.Required(state.StakesPerSquare)}.";
        if (state.Phase == Phase.Opened && state.TotalStaked != 0)
            return "Stakes are on the table after the opening.";
        return null;
    }
}
