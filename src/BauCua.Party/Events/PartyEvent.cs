using System.Text.Json.Serialization;
using BauCua.Party.Table;

namespace BauCua.Party.Events;

/// <summary>
/// One change of the table. Events are numbered from 1 without gaps, so a host can send them in order and a view
/// can rebuild the table by applying them to a <see cref="PartyState"/> (after a snapshot, from its number on).
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(SeatTaken), "seatTaken")]
[JsonDerivedType(typeof(SeatLeft), "seatLeft")]
[JsonDerivedType(typeof(StakePlaced), "stakePlaced")]
[JsonDerivedType(typeof(StakesReturned), "stakesReturned")]
[JsonDerivedType(typeof(BowlShaken), "bowlShaken")]
[JsonDerivedType(typeof(BowlOpened), "bowlOpened")]
[JsonDerivedType(typeof(RoundStarted), "roundStarted")]
[JsonDerivedType(typeof(BankPassed), "bankPassed")]
[JsonDerivedType(typeof(AwayChanged), "awayChanged")]
[JsonDerivedType(typeof(Refilled), "refilled")]
public abstract record PartyEvent(long Number);

/// <summary>A player sits down with a balance brought to the table.</summary>
public sealed record SeatTaken(long Number, int Seat, string Name, Token Token, long Balance) : PartyEvent(Number);

/// <summary>A player leaves with <see cref="Balance"/>; their stakes came back in an event before.</summary>
public sealed record SeatLeft(long Number, int Seat, long Balance) : PartyEvent(Number);

/// <summary>A chip goes from the seat's balance onto a square.</summary>
public sealed record StakePlaced(long Number, int Seat, Square Square, long Amount) : PartyEvent(Number);

/// <summary>Unsettled stakes go back to the seat's balance: one square, or every square when <see cref="Square"/> is null.</summary>
public sealed record StakesReturned(long Number, int Seat, Square? Square, long Amount, ReturnReason Reason) : PartyEvent(Number);

/// <summary>The bowl is shaken; the stakes of round <see cref="Round"/> are locked.</summary>
public sealed record BowlShaken(long Number, int Round) : PartyEvent(Number);

/// <summary>
/// The bowl is opened and round <see cref="Round"/> settled: each staking seat receives <see cref="SeatSettlement.Paid"/>
/// (0 when every square missed), and the banker's balance (or the house's net) moves by <see cref="BankerNet"/>.
/// </summary>
public sealed record BowlOpened(long Number, int Round, Dice Dice, IReadOnlyList<SeatSettlement> Seats, int BankSeat, long BankerNet) : PartyEvent(Number);

/// <summary>
/// Staking is open for round <see cref="Round"/>: a new round after an opening, or the same round again when its
/// bowl was set down unopened because the banker left.
/// </summary>
public sealed record RoundStarted(long Number, int Round) : PartyEvent(Number);

/// <summary>The bank goes from one seat (or the house) to another.</summary>
public sealed record BankPassed(long Number, int From, int To, BankPassReason Reason) : PartyEvent(Number);

/// <summary>A seat is marked away (its client dropped) or present again.</summary>
public sealed record AwayChanged(long Number, int Seat, bool Away) : PartyEvent(Number);

/// <summary>A seat at 0 takes a fresh balance.</summary>
public sealed record Refilled(long Number, int Seat, long Amount) : PartyEvent(Number);

/// <summary>One seat's part of a settlement.</summary>
/// <param name="Staked">What the seat had on the table.</param>
/// <param name="Paid">What comes back: each matched stake plus k times it.</param>
public sealed record SeatSettlement(int Seat, long Staked, long Paid)
{
    public long Net => Paid - Staked;
}

/// <summary>Why stakes came back unsettled.</summary>
public enum ReturnReason
{
    TakenBack = 0,
    SeatAway = 1,
    SeatLeft = 2,
    /// <summary>The banker left or went away before the opening, so the round is set down.</summary>
    BankerGone = 3,
    /// <summary>The round was unsettled when the game stopped (a crash, leaving, quitting).</summary>
    Recovered = 4,
}

/// <summary>Why the bank changed hands.</summary>
public enum BankPassReason
{
    Chosen = 0,
    HandedOn = 1,
    RoundsDone = 2,
    CannotCover = 3,
    BankerAway = 4,
    BankerLeft = 5,
}
