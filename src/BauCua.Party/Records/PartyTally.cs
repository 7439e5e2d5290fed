using System.Text.Json;
using System.Text.Json.Serialization;
using BauCua.Party.Table;

namespace BauCua.Party.Records;

/// <summary>
/// The end of a party: the seats ranked by what they won or lost (staking and banking together), the biggest
/// win of one round, the rounds played, the refills and the house's net. <see cref="When"/> is the caller's text
/// for the date, since the model reads no clock.
/// </summary>
public sealed record PartyTally(string When, int Rounds, IReadOnlyList<TallyLine> Ranking, long HouseNet)
{
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }

    /// <summary>The seat with the biggest win of one round, or null when nobody won a round.</summary>
    public TallyLine? BiggestWin => Ranking.Where(line => line.BiggestWin > 0).MaxBy(line => line.BiggestWin);

    public int Refills => Ranking.Sum(line => line.Refills);

    public static PartyTally From(PartyState state, string when)
    {
        var lines = state.Seats.OfType<SeatState>()
            .Select(seat => new TallyLine(seat.Name, seat.Token, seat.Balance, seat.Tally.Net, seat.Tally.BankNet,
                seat.Tally.TotalStaked, seat.Tally.BiggestWin, seat.Tally.Rounds, seat.Tally.Refills))
            .OrderByDescending(line => line.Result)
            .ThenBy(line => line.Name, StringComparer.Ordinal)
            .ToArray();
        int rounds = state.Phase == Phase.Opened ? state.Round : state.Round - 1;
        return new PartyTally(when, rounds, lines, state.HouseNet);
    }
}

/// <summary>One seat in a <see cref="PartyTally"/>.</summary>
public sealed record TallyLine(string Name, Token Token, long Balance, long Net, long BankNet, long TotalStaked, long BiggestWin, int Rounds, int Refills)
{
    /// <summary>What the seat won or lost over the party, staking and banking.</summary>
    public long Result => Net + BankNet;

    /// <summary>What staking was expected to bring: −17/216 of everything staked.</summary>
    public double ExpectedNet => Odds.ExpectedNet(TotalStaked);
}

/// <summary>The tallies of the last parties, newest last, at most <see cref="Keep"/>.</summary>
public static class TallyArchive
{
    public const int Keep = 20;

    public static IReadOnlyList<PartyTally> Add(IReadOnlyList<PartyTally> kept, PartyTally tally) =>
        [.. kept.Skip(Math.Max(0, kept.Count + 1 - Keep)), tally];
}
