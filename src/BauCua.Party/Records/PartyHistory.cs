using BauCua.Party.Events;
using BauCua.Party.Table;

namespace BauCua.Party.Records;

/// <summary>One settled round for the chart: every seat's balance after it (null where nobody sat).</summary>
public sealed record RoundRecord(int Round, Dice Dice, int BankSeat, long BankerNet, IReadOnlyList<long?> Balances);

/// <summary>
/// The party round by round, built by following the table's events: the balances at the start (round 0) and
/// after every opening, for a line per seat on the chart.
/// </summary>
public sealed class PartyHistory
{
    private readonly List<RoundRecord> rounds = [];

    public PartyHistory(IEnumerable<RoundRecord>? rounds = null) => this.rounds.AddRange(rounds ?? []);

    public IReadOnlyList<RoundRecord> Rounds => rounds;

    /// <summary>Notes the balances before the first round.</summary>
    public void Start(PartyState state) => rounds.Add(new RoundRecord(0, default, state.BankSeat, 0, Balances(state)));

    /// <summary>Follows one event, after <paramref name="state"/> has applied it.</summary>
    public void Follow(PartyEvent change, PartyState state)
    {
        if (change is BowlOpened opened)
            rounds.Add(new RoundRecord(opened.Round, opened.Dice, opened.BankSeat, opened.BankerNet, Balances(state)));
    }

    private static long?[] Balances(PartyState state) => [.. state.Seats.Select(seat => seat?.Balance)];
}
