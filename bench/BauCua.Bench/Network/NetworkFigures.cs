/*
 * Adds three loopback rows and a note to the results table: stake latency, intent throughput and
 * bytes per round. Each measurement builds its own BenchTable, whose constructor starts the host
 * thread and returns only once every client is seated, so joining stays out of the figures. The
 * calling thread then plays the clients itself: it stakes for them and steps them, mostly through
 * StepUntil, until their copy of the table shows the awaited state. Leaving the method disposes
 * the table, so no two hosts run at once.
 */
using System.Diagnostics;
using System.Net;
using BauCua.Bench.Report;
using BauCua.Net.Guard;
using BauCua.Net.Hosting;
using BauCua.Net.Joining;
using BauCua.Net.Transport;
using BauCua.Party.Rolls;
using BauCua.Party.Table;
using static BauCua.Bench.Report.ResultTable;

namespace BauCua.Bench.Network;

/// <summary>
/// The network table on loopback: a stake's round trip to its event, how many intents one host takes a second
/// from six clients, and the bytes one client's round costs. The host steps on a thread of its own, as --serve does.
/// </summary>
internal static class NetworkFigures
{
    /// <summary>
    /// Host, clients and StepUntil's deadline read this one clock, so their millisecond times are
    /// comparable across the two threads.
    /// </summary>
    private static readonly Stopwatch clock = Stopwatch.StartNew();

    /// <summary>
    /// These rows have no goal, hence the empty goal text and the null verdict.
    /// </summary>
    public static void AddTo(ResultTable table)
    {
        var trip = RoundTrips(400);
        table.Add("Network: a stake's round trip to its event (loopback, median)", $"{Num(trip.Median, "F2")} ms", $"p99 {Num(trip.P99, "F2")} ms",
            $"{trip.Count} stakes", "", null);
        var rate = IntentsPerSecond(TimeSpan.FromSeconds(2));
        table.Add("Network: intents one host takes per second from six clients", Num(rate), "", "", "", null);
        var bytes = BytesPerRound(20);
        table.Add("Network: bytes on the wire per round per client", Num(bytes.Sent + bytes.Received), $"sent {Num(bytes.Sent)}, received {Num(bytes.Received)}",
            "six clients, two stakes each", "", null);
        table.Note("Network: one process, loopback UDP, the host stepping every millisecond on its own thread and each client on the bench's; " +
                   "a round trip is a stake sent until the host's event for it is applied at the client. Intents per second: six clients staking " +
                   "and taking back as fast as they can, the host's rate limit lifted. Bytes per round: a round of six clients with two stakes each " +
                   "and ready, the house shaking and opening, everything the transport sent and received for one client (pings and acknowledgements included) over 20 rounds.");
    }

    private static (double Median, double P99, int Count) RoundTrips(int stakes)
    {
        using var bench = new BenchTable(1, new GuardSettings { IntentsPerSecond = 1e9, IntentBurst = 1e9 });
        var client = bench.Clients[0];
        var times = new List<double>();
        for (var i = 0; i < stakes; i++)
        {
            var started = Stopwatch.GetTimestamp();
            client.Stake(Square.Bau, 1);
            // With one stake in flight at a time, an empty pending list can only mean that this
            // stake has been answered.
            bench.StepUntil(() => client.Pending.Count == 0);
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            // The pause after every 20th stake comes after its time is recorded, so it is in no
            // trip.
            if (i % 20 == 19)
                Thread.Sleep(20);
        }
        times.Sort();
        // Sorted ascending, 400 trips give index 200 as the median and index 396 as p99, with
        // three slower trips above it. At least one stake is needed.
        return (times[times.Count / 2], times[(int)(times.Count * 0.99)], times.Count);
    }

    private static double IntentsPerSecond(TimeSpan length)
    {
        using var bench = new BenchTable(6, new GuardSettings { IntentsPerSecond = 1e9, IntentBurst = 1e9 });
        // Refused intents count as well as taken ones, since the host has handled both. Reading
        // the counters after the table is built leaves out anything counted during seating.
        var before = bench.Host.Counters.IntentsTaken + bench.Host.Counters.IntentsRefused;
        var started = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(started) < length)
        {
            foreach (var client in bench.Clients)
            {
                // Each client makes 40 intents between two steps, so a pass over six clients
                // offers 240.
                for (var i = 0; i < 20; i++)
                {
                    client.Stake(Square.Cua, 1);
                    client.TakeBack();
                }
                client.Step();
            }
            Thread.Sleep(1);
        }
        var taken = bench.Host.Counters.IntentsTaken + bench.Host.Counters.IntentsRefused - before;
        // Divides by the time really elapsed, because the last pass can run beyond the requested
        // length.
        return taken / Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    private static (double Sent, double Received) BytesPerRound(int rounds)
    {
        // Rounds follow each other faster than people play, so the rate limit is lifted here too.
        using var bench = new BenchTable(6, new GuardSettings { IntentsPerSecond = 1e9, IntentBurst = 1e9 });
        var watched = bench.Clients[0];
        var (sent, received) = (watched.BytesSent, watched.BytesReceived);
        for (var round = 0; round < rounds; round++)
        {
            // After the first round the clients may still show the previous opening, so the phase
            // alone could end the wait at once. An event number above this mark shows that the
            // client has moved on.
            var target = bench.Host.State.LastEvent;
            foreach (var client in bench.Clients)
            {
                client.Stake(Square.Tom, 5);
                client.Stake(Square.Ga, 10);
                client.Ready();
            }
            bench.StepUntil(() => bench.Clients.All(c => c.Table!.Phase == Phase.Opened && c.Table.LastEvent > target));
        }
        return ((watched.BytesSent - sent) / (double)rounds, (watched.BytesReceived - received) / (double)rounds);
    }

    // A host on its own thread and seated clients stepped by the caller.
    private sealed class BenchTable : IDisposable
    {
        private readonly Thread hostThread;
        private volatile bool stopping;

        public BenchTable(int clients, GuardSettings guard)
        {
            // Port 0 lets the system pick a free port, which Host.Port then gives the clients.
            Host = new TableHost(new HostSettings { Port = 0, Bind = IPAddress.Loopback, Guard = guard, HouseOpensAfterMs = 0 },
                new FairDice(new SeededPartyRandom(22)), () => clock.ElapsedMilliseconds, _ => { });
            var address = new IPEndPoint(IPAddress.Loopback, Host.Port);
            Clients = [.. Enumerable.Range(1, clients).Select(i =>
                new TableClient(new JoinSettings(address, $"Player {i}"), new MemorySeatTokens(), () => clock.ElapsedMilliseconds))];
            hostThread = new Thread(() =>
            {
                while (!stopping)
                {
                    Host.Step();
                    Thread.Sleep(1);
                }
            }) { IsBackground = true };
            hostThread.Start();
            // Seating one client makes one event, so six clients are ready when each copy stands
            // at event 6. Any further event before that would break the equality and end in the
            // timeout.
            StepUntil(() => Clients.All(c => c.Stage == ClientStage.Seated && c.Table!.LastEvent == clients));
        }

        public TableHost Host { get; }

        public IReadOnlyList<TableClient> Clients { get; }

        public void StepUntil(Func<bool> done)
        {
            var until = clock.ElapsedMilliseconds + 20_000;
            while (!done())
            {
                if (clock.ElapsedMilliseconds > until)
                    throw new TimeoutException("the bench table did not settle");
                foreach (var client in Clients)
                    client.Step();
                // Yields without a fixed sleep, so the client side adds no millisecond wait to a
                // measured trip.
                Thread.Sleep(0);
            }
        }

        public void Dispose()
        {
            // The host thread must have ended before the host is disposed, or it could step a
            // disposed host.
            stopping = true;
            hostThread.Join();
            foreach (var client in Clients)
                client.Dispose();
            Host.Dispose();
        }
    }
}
