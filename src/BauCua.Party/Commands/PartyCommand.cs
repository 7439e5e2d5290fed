using System.Text.Json.Serialization;
using BauCua.Party.Table;

namespace BauCua.Party.Commands;

/// <summary>
/// A request to the table. <see cref="Seat"/> is the seat the command acts for (<see cref="PartyRules.House"/>
/// for the house), so a host can refuse a seat that acts for another.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind")]
[JsonDerivedType(typeof(SeatPlayer), "seatPlayer")]
[JsonDerivedType(typeof(Unseat), "unseat")]
[JsonDerivedType(typeof(PlaceStake), "placeStake")]
[JsonDerivedType(typeof(TakeBack), "takeBack")]
[JsonDerivedType(typeof(Shake), "shake")]
[JsonDerivedType(typeof(Open), "open")]
[JsonDerivedType(typeof(PassBank), "passBank")]
[JsonDerivedType(typeof(ChooseBanker), "chooseBanker")]
[JsonDerivedType(typeof(SetAway), "setAway")]
[JsonDerivedType(typeof(Refill), "refill")]
public abstract record PartyCommand(int Seat);

/// <summary>Seats a player at an empty seat (host only).</summary>
public sealed record SeatPlayer(int Seat, string Name, Token Token, long Balance) : PartyCommand(Seat);

/// <summary>The player leaves; stakes of an unsettled round come back first (host, or the seat itself).</summary>
public sealed record Unseat(int Seat) : PartyCommand(Seat);

/// <summary>Puts one chip on a square for the seat.</summary>
public sealed record PlaceStake(int Seat, Square Square, long Chip) : PartyCommand(Seat);

/// <summary>Takes back the seat's stakes on one square, or on every square when <see cref="Square"/> is null.</summary>
public sealed record TakeBack(int Seat, Square? Square = null) : PartyCommand(Seat);

/// <summary>The banker shakes the bowl: the stakes are locked.</summary>
public sealed record Shake(int Seat) : PartyCommand(Seat);

/// <summary>The banker opens: the dice are rolled from the table's source and every stake is settled.</summary>
public sealed record Open(int Seat) : PartyCommand(Seat);

/// <summary>The banking seat hands the bank on to the next seat that can take it.</summary>
public sealed record PassBank(int Seat) : PartyCommand(Seat);

/// <summary>Gives the bank to a seat, or to the house (host only, while nothing is staked).</summary>
public sealed record ChooseBanker(int Seat) : PartyCommand(Seat);

/// <summary>Marks a seat away (its stakes come back; a banker hands the bank on) or back (host only).</summary>
public sealed record SetAway(int Seat, bool Away) : PartyCommand(Seat);

/// <summary>A seat at 0 takes a fresh balance, which its tally counts as a refill.</summary>
public sealed record Refill(int Seat) : PartyCommand(Seat);
