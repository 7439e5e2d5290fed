namespace BauCua.Party.Table;

/// <summary>
/// The whole table at one event, as plain data: for a client that joins mid-round (it applies the events after
/// <see cref="LastEvent"/>), and for the party's file, which keeps the stakes of an unsettled round.
/// </summary>
public sealed record PartySnapshot(
    PartyRules Rules,
    IReadOnlyList<SeatSnapshot?> Seats,
    int BankSeat,
    Phase Phase,
    int Round,
    int RoundsWithBank,
    long HouseNet,
    Dice? LastDice,
    long LastEvent,
    long MoneyIn);

/// <summary>One seat in a <see cref="PartySnapshot"/>; <see cref="Stakes"/> holds one amount per square.</summary>
public sealed record SeatSnapshot(int Index, string Name, Token Token, long Balance, bool Away, IReadOnlyList<long> Stakes, SeatTally Tally);
