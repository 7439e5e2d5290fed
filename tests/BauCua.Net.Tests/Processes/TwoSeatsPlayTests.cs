/*
 * Compares what two seats print in their own processes with what the host in this process saw
 * after the same event. The host's Changed handler stores a line per event number and checks the
 * table's invariants, the rounds are driven by typed commands, and at the end each numbered line
 * of a seat is looked up among the host's. The lossy run sends the same traffic through a relay
 * that drops some of it.
 */
using BauCua.Desktop.Network;
using BauCua.Engine.Texts;
using BauCua.Net.Tests.Support;
using BauCua.Party.Table;
using BauCua.Testing;

namespace BauCua.Net.Tests.Processes;

/// <summary>A headless host and two seats in their own processes play ten rounds, straight or through a lossy relay.</summary>
public sealed class TwoSeatsPlayTests
{
    private const int rounds = 10;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterEveryEventBothSeatsSeeTheHostsTableAndNoMoneyIsMadeOrLost(bool lossy)
    {
        using var scratch = new TempFolder("net");
        using var table = new LoopbackTable(houseOpensAfterMs: 20);
        using var relay = lossy ? new LossyRelay(table.Address) : null;
        var words = MessageCatalogs.Load(RepoPaths.Assets);
        // The children run in English, so the host's lines must be in English to match theirs.
        words.Use("en");
        var hostLines = new Dictionary<long, string>();
        var problems = new List<string>();
        table.Host.Changed += change =>
        {
            // The line is built at once because the next event changes the state it describes.
            hostLines[change.Number] = TableLine.Of(table.Host.State, words.Text);
            if (PartyInvariants.Problem(table.Host.State) is { } problem)
                problems.Add($"after event {change.Number}: {problem}");
        };
        var port = relay?.Address.Port ?? table.Host.Port;
        // Lost packets cause longer silences, so the lossy run allows more time before a seat
        // gives up.
        var timeout = lossy ? 4 : 1.5;
        using var an = ChildGame.Join(port, "An", scratch.Sub("an"), timeout);
        using var binh = ChildGame.Join(port, "Bình", scratch.Sub("binh"), timeout);
        table.Until(() => table.Host.State.Seats.Count(seat => seat is not null) == 2, 20_000, "both seats");

        for (var round = 1; round <= rounds; round++)
        {
            an.Type("stake cua 10");
            // Stays within squares 1 to 6: round 1 gives 2, round 5 gives 6 and round 6 starts
            // again at 1.
            an.Type($"stake {1 + round % 6} 5");
            binh.Type("stake nai 20");
            an.Type("ready");
            binh.Type("ready");
            table.Until(() => table.Host.State.Phase == Phase.Opened && table.Host.State.Round == round, 20_000, $"round {round}");
        }
        var last = table.Host.State.LastEvent;
        // A seat's output trails the host, so its lines are compared only after the last event has
        // been printed.
        foreach (var seat in new[] { an, binh })
            table.Until(() => seat.Lines.Any(line => line.StartsWith($"#{last} ", StringComparison.Ordinal)), 20_000, $"event {last} at a seat");

        Assert.Empty(problems);
        foreach (var seat in new[] { an, binh })
        {
            var seen = seat.Lines.Where(line => line.StartsWith('#')).ToList();
            Assert.NotEmpty(seen);
            foreach (var line in seen)
            {
                var number = long.Parse(line[1..line.IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture);
                Assert.Equal(hostLines[number], line);
            }
        }
        // What the seats lose the house gains: balances of 9970 need a HouseNet of 30 to make
        // 10000.
        Assert.Equal(2 * 5000, table.Host.State.Seats.Sum(seat => seat?.Balance ?? 0) + table.Host.State.HouseNet);
        if (relay is not null)
            Assert.True(relay.Dropped > 0, "the relay dropped nothing");
    }
}
