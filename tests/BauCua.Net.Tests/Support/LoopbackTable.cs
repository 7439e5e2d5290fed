/*
 * Runs a real host and its clients over loopback UDP inside one test, with the test's own thread
 * driving them. Join adds a client to the list, Step gives the host and then the clients one turn,
 * and Until repeats Step until a condition holds or time runs out. Host and clients take their
 * time from the same Now. Nothing here moves by itself, so a test that stops stepping also stops
 * answering pings.
 */
using System.Diagnostics;
using System.Net;
using BauCua.Net.Guard;
using BauCua.Net.Hosting;
using BauCua.Net.Joining;
using BauCua.Net.Transport;
using BauCua.Party.Rolls;

namespace BauCua.Net.Tests.Support;

/// <summary>A host on the loopback address and the clients of one test, stepped together until a condition holds.</summary>
public sealed class LoopbackTable : IDisposable
{
    /// <summary>
    /// Clients use these settings even when a test hands the host others. The default 5000 ms wait
    /// in Until is longer than the 1500 ms disconnect timeout, so a test can wait for a dropped
    /// connection within it.
    /// </summary>
    public static readonly TransportSettings QuickTransport = new()
    {
        DisconnectTimeoutMs = 1500,
        LateAfterMs = 600,
        PingIntervalMs = 200,
        MaxConnectAttempts = 5,
    };

    private static readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly List<TableClient> clients = [];

    public LoopbackTable(GuardSettings? guard = null, int seed = 7, int houseOpensAfterMs = 50, TransportSettings? transport = null)
    {
        Host = new TableHost(
            new HostSettings
            {
                Port = 0,
                Bind = IPAddress.Loopback,
                Transport = transport ?? QuickTransport,
                Guard = guard ?? new GuardSettings(),
                HouseOpensAfterMs = houseOpensAfterMs,
            },
            new FairDice(new SeededPartyRandom(seed)), Now, Log.Add);
    }

    public static long Now() => clock.ElapsedMilliseconds;

    public TableHost Host { get; }

    public List<string> Log { get; } = [];

    /// <summary>
    /// The host is set up with port 0, which lets the system pick a free one, so the address has to
    /// be read back from the running host.
    /// </summary>
    public IPEndPoint Address => new(IPAddress.Loopback, Host.Port);

    public TableClient Join(string name, ISeatTokens? tokens = null, string code = "", IPEndPoint? via = null)
    {
        var client = new TableClient(new JoinSettings(via ?? Address, name) { TableCode = code, Transport = QuickTransport },
            tokens ?? new MemorySeatTokens(), Now);
        clients.Add(client);
        return client;
    }

    /// <summary>Steps the host and every client until <paramref name="done"/> holds; fails after <paramref name="withinMs"/>.</summary>
    public void Until(Func<bool> done, int withinMs = 5000, string what = "the table to settle")
    {
        // The condition is tested before the first step, so one that already holds returns at once
        // without moving the table.
        var until = Now() + withinMs;
        while (!done())
        {
            if (Now() > until)
                throw new TimeoutException($"waited {withinMs} ms for {what}; {Describe()}");
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Where every party stands, for a failing test to say.</summary>
    public string Describe() =>
        $"host at event {Host.State.LastEvent}, phase {Host.State.Phase}, {Host.Counters.BadMessages} bad, {Host.Counters.FloodIgnored} ignored; "
        + string.Join("; ", clients.Select(c => $"client {c.Stage} seat {c.Seat} event {c.Table?.LastEvent}"))
        + "; log: " + string.Join(" | ", Log);

    public void Step()
    {
        Host.Step();
        foreach (var client in clients)
            client.Step();
    }

    public void Dispose()
    {
        foreach (var client in clients)
            client.Dispose();
        Host.Dispose();
    }
}
