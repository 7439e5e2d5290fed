/*
 * Plays a host that seats a client correctly and then sends one event the table cannot follow, to
 * check that the client breaks off. FakeHost answers the client's search, accepts its connection
 * and, once connected, sends a welcome, the table and the event of the case, in that order. The
 * test steps host and client in turn on one thread until the client has left or five seconds have
 * passed.
 */
using System.Net;
using BauCua.Net.Joining;
using BauCua.Net.Protocol;
using BauCua.Net.Tests.Support;
using BauCua.Net.Transport;
using BauCua.Party.Events;
using BauCua.Party.Table;

namespace BauCua.Net.Tests.Hostile;

/// <summary>A client follows a host only as far as the host's table makes sense; past that it leaves.</summary>
public sealed class HostileHostTests
{
    /// <summary>
    /// The fake table stands at event 1, with seat 0 holding 100, so the next valid number is 2.
    /// RoundStarted skips to 5, seat 4 is empty, and a stake of 500 exceeds the 100. In the double
    /// settlement the two payments of 5 agree with the -10, which leaves the repeated seat as the
    /// fault, while the last case pays 400 against 0.
    /// </summary>
    public static TheoryData<string, PartyEvent> Events() => new()
    {
        { "a number out of order", new RoundStarted(5, 1) },
        { "a stake for an empty seat", new StakePlaced(2, 4, Square.Bau, 10) },
        { "a stake above the balance", new StakePlaced(2, 0, Square.Bau, 500) },
        { "a name with a terminal escape", new SeatTaken(2, 3, "\u001b[2Jx", Token.BlueSquare, 10) },
        { "a settlement paying a seat twice", new BowlOpened(2, 1, new Dice(Square.Ca, Square.Ca, Square.Ca), [new SeatSettlement(0, 0, 5), new SeatSettlement(0, 0, 5)], PartyRules.House, -10) },
        { "money from nowhere", new BowlOpened(2, 1, new Dice(Square.Ca, Square.Ca, Square.Ca), [new SeatSettlement(0, 0, 400)], PartyRules.House, 0) },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void AClientLeavesAHostWhoseEventCannotFollowItsTable(string why, PartyEvent change)
    {
        using var host = new FakeHost(change);
        using var client = new TableClient(new JoinSettings(host.Address, "An") { Transport = LoopbackTable.QuickTransport },
            new MemorySeatTokens(), LoopbackTable.Now);

        var until = LoopbackTable.Now() + 5000;
        // HostLeft ends the wait too, so a wrong outcome fails at once with its stage in the
        // message instead of using up the five seconds.
        while (client.Stage is not (ClientStage.Broken or ClientStage.HostLeft) && LoopbackTable.Now() < until)
        {
            host.Step();
            client.Step();
            Thread.Sleep(1);
        }

        Assert.True(client.Stage == ClientStage.Broken, $"{why}: {client.Stage}");
    }

    // Seats the client at seat 0 with 100, then sends the one event of the case.
    private sealed class FakeHost : ITransportHandler, IDisposable
    {
        private readonly NetTransport transport = new(LoopbackTable.QuickTransport);
        private readonly PartyEvent change;

        public FakeHost(PartyEvent change)
        {
            this.change = change;
            // Port 0 lets the system pick a free port, which Address then reports to the client.
            transport.Start(IPAddress.Loopback, 0);
        }

        public IPEndPoint Address => new(IPAddress.Loopback, transport.LocalPort);

        public void Step() => transport.Poll(this);

        public void Dispose() => transport.Dispose();

        void ITransportHandler.OnUnconnected(IPEndPoint from, ReadOnlySpan<byte> message) =>
            transport.SendUnconnected(from, MessageCodec.ToBytes(new TableFound(ProtocolInfo.Version, "fake", "FAKE", 5, 6)));

        void ITransportHandler.OnConnectionRequest(PendingConnection request) => request.Accept();

        void ITransportHandler.OnConnected(int peer, IPEndPoint from)
        {
            // The snapshot already holds event 1, and the event of the case is judged against it,
            // so it has to go out last.
            var table = new PartyState(new PartyRules());
            table.Apply(new SeatTaken(1, 0, "An", Token.RedCircle, 100));
            transport.Send(peer, MessageCodec.ToBytes(new Welcome(0, SeatToken.New(), "FAKE")));
            transport.Send(peer, MessageCodec.ToBytes(new TableStateMessage(table.Snapshot())));
            transport.Send(peer, MessageCodec.ToBytes(new TableEventMessage(0, 0, change)));
        }

        void ITransportHandler.OnDisconnected(int peer, PeerDrop how, ReadOnlySpan<byte> word)
        {
        }

        void ITransportHandler.OnReceived(int peer, ReadOnlySpan<byte> message)
        {
        }
    }
}
