/*
 * Checks that one party sending too much is held back without harm to another, for seated clients
 * and for discovery requests. Both tests use a real loopback table that moves on when stepped, so
 * sending and stepping are interleaved. The host's counters show that the limit acted, and the
 * second party's result shows that it was spared.
 */
using System.Net;
using BauCua.Net.Joining;
using BauCua.Net.Protocol;
using BauCua.Net.Tests.Support;
using BauCua.Net.Transport;
using BauCua.Party.Table;

namespace BauCua.Net.Tests.Hostile;

public sealed class FloodTests
{
    [Fact]
    public void AClientSendingTooFastIsSlowedThenDroppedWhileTheOtherSeatPlaysOn()
    {
        using var table = new LoopbackTable();
        var flooder = table.Join("Flood");
        var an = table.Join("An");
        table.Until(() => flooder.Stage == ClientStage.Seated && an.Stage == ClientStage.Seated, what: "both seats");

        var staked = 0;
        // The flooder sends on each round until its stage changes, with 400 rounds as the upper
        // bound. An stakes 1 every 40th round, which is at most 10 stakes; the count is kept
        // because the drop may end the loop early.
        for (var i = 0; i < 400 && flooder.Stage == ClientStage.Seated; i++)
        {
            flooder.TakeBack();
            if (i % 40 == 0)
            {
                an.Stake(Square.Ga, 1);
                staked++;
            }
            table.Step();
            Thread.Sleep(1);
        }
        table.Until(() => flooder.Stage == ClientStage.Refused, what: "the flooder to be dropped");

        Assert.Equal(NetRefusal.TooFast, flooder.Refused!.Reason);
        Assert.True(table.Host.Counters.SlowedMessages > 0);
        // Exactly one drop means that An, playing slowly beside the flood, was not dropped too.
        Assert.Equal(1, table.Host.Counters.ClientsDropped);
        table.Until(() => an.Pending.Count == 0, what: "An's stakes");
        Assert.Equal(staked, table.Host.State.Seats[an.Seat]!.StakeOn(Square.Ga));
    }

    [Fact]
    public void AFloodOfRequestsFromOneAddressLeavesAnotherAddressAnswered()
    {
        using var table = new LoopbackTable();
        using var flood = new Finder(IPAddress.Loopback);
        using var other = new Finder(IPAddress.Parse("127.0.0.2"));

        for (var i = 0; i < 2000; i++)
        {
            // The host is stepped only once per 100 requests, so they reach it in bunches.
            flood.Ask(table.Address);
            if (i % 100 == 0)
                table.Step();
        }
        other.Ask(table.Address);
        table.Until(() =>
        {
            flood.Poll();
            other.Poll();
            return table.Host.Counters.FloodIgnored > 1500 && other.Answers > 0;
        }, what: "the other address's answer");

        // The flooding address still gets some answers, but at most 100 for its 2000 requests; the
        // other asks once and gets exactly one.
        Assert.InRange(flood.Answers, 1, 100);
        Assert.Equal(1, other.Answers);
    }

    // A discovery asker bound to one loopback address, counting the answers it gets.
    private sealed class Finder : ITransportHandler, IDisposable
    {
        private readonly NetTransport transport = new(LoopbackTable.QuickTransport);
        private readonly byte[] request = MessageCodec.ToBytes(new FindTables(ProtocolInfo.Version));

        /// <summary>
        /// Port 0 lets the system choose a free port, so two finders never clash.
        /// </summary>
        public Finder(IPAddress address) => transport.Start(address, 0);

        public int Answers { get; private set; }

        public void Ask(IPEndPoint host) => transport.SendUnconnected(host, request);

        public void Poll() => transport.Poll(this);

        public void Dispose() => transport.Dispose();

        void ITransportHandler.OnUnconnected(IPEndPoint from, ReadOnlySpan<byte> message)
        {
            // Only a message that reads as TableFound counts, so anything else arriving here
            // leaves the number alone.
            if (MessageCodec.Read<TableFound>(message) is not null)
                Answers++;
        }

        void ITransportHandler.OnConnectionRequest(PendingConnection request) => request.Ignore();

        void ITransportHandler.OnConnected(int peer, IPEndPoint from)
        {
        }

        void ITransportHandler.OnDisconnected(int peer, PeerDrop how, ReadOnlySpan<byte> word)
        {
        }

        void ITransportHandler.OnReceived(int peer, ReadOnlySpan<byte> message)
        {
        }
    }
}
