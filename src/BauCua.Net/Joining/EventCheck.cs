using BauCua.Party.Commands;
using BauCua.Party.Events;
using BauCua.Party.Names;
using BauCua.Party.Table;

namespace BauCua.Net.Joining;

/// <summary>
/// Whether a host's event can follow a client's copy of the table: the next number, and every seat it names
/// seated (or empty, for a new seat). A client that gets one that cannot leaves the table rather than guess.
/// </summary>
public static class EventCheck
{
    public static bool Fits(PartyState state, PartyEvent change)
    {
        if (change.Number != state.LastEvent + 1)
            return false;
        return change switch
        {
            SeatTaken taken => state.SeatAt(taken.Seat) is null && IsKeptName(taken.Name),
            SeatLeft left => state.SeatAt(left.Seat) is not null,
            StakePlaced stake => state.SeatAt(stake.Seat) is { } seat && seat.Balance >= stake.Amount,
            StakesReturned returned => state.SeatAt(returned.Seat) is not null,
            BowlOpened opened => opened.Seats.All(line => state.SeatAt(line.Seat) is not null)
                && opened.Seats.Select(line => line.Seat).Distinct().Count() == opened.Seats.Count,
            BankPassed passed => passed.To == PartyRules.House || state.SeatAt(passed.To) is not null,
            AwayChanged away => state.SeatAt(away.Seat) is not null,
            Refilled refill => state.SeatAt(refill.Seat) is not null,
            _ => true,
        };
    }

    /// <summary>Whether every name of a host's snapshot is one the table itself would keep.</summary>
    public static bool Fits(PartySnapshot snapshot) => snapshot.Seats.All(seat => seat is null || IsKeptName(seat.Name));

    // A name as the table keeps it: checked, and unchanged by the check, so nothing the set-up screen refuses is shown.
    private static bool IsKeptName(string name) => PlayerNames.Check(name, out var kept) == Refusal.None && kept == name;
}
