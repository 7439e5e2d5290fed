/*
 * Provokes the refusals of a host and checks the reason at both ends: in the client's answer and,
 * for most joins, in the host's log. Some refusals come while connecting and end the connection,
 * and one answers an intent from a client that is already seated. After a refusal the tests also
 * look at the host's state, which must not have moved. Recorder takes the client's place where a
 * request has to be written by hand.
 */
using BauCua.Net.Joining;
using BauCua.Net.Protocol;
using BauCua.Net.Tests.Support;
using BauCua.Net.Transport;
using BauCua.Net.Wire;

namespace BauCua.Net.Tests.Playing;

/// <summary>What a host turns away, and that both ends can say why.</summary>
public sealed class RefusalTests
{
    /// <summary>
    /// An is seated before each case, so "an" shows that names differing only in case count as the
    /// same. The bad names are blank, too long at 23 characters, and one with a control character.
    /// </summary>
    public static TheoryData<string, string, NetRefusal> Refused() => new()
    {
        { "Chi", "ZZZZ", NetRefusal.WrongTableCode },
        { "an", "", NetRefusal.NameTaken },
        { "   ", "", NetRefusal.BadName },
        { "Tên rất rất rất dài quá", "", NetRefusal.BadName },
        { "Bell\u0007", "", NetRefusal.BadName },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void AJoinIsRefusedWithItsReason(string name, string code, NetRefusal reason)
    {
        using var table = new LoopbackTable();
        var an = table.Join("An");
        table.Until(() => an.Stage == ClientStage.Seated, what: "An");

        var refused = table.Join(name, code: code);
        table.Until(() => refused.Stage == ClientStage.Refused, what: "the refusal");

        Assert.Equal(reason, refused.Refused!.Reason);
        // The log line ends with the reason's name, such as ": NameTaken".
        Assert.Contains(table.Log, line => line.EndsWith($": {reason}", StringComparison.Ordinal));
        // The one seat taken is An's, so the refused player got none.
        Assert.Single(table.Host.State.Seats, seat => seat is not null);
    }

    [Fact]
    public void ASeventhPlayerFindsTheTableFull()
    {
        using var table = new LoopbackTable();
        // ToList makes the six joins happen once, here. Without it, each pass over the sequence
        // would join six more players.
        var seated = Enumerable.Range(1, 6).Select(i => table.Join($"Player {i}")).ToList();
        table.Until(() => seated.All(client => client.Stage == ClientStage.Seated), what: "six seats");

        var seventh = table.Join("Player 7");
        table.Until(() => seventh.Stage == ClientStage.Refused, what: "the refusal");

        Assert.Equal(NetRefusal.TableFull, seventh.Refused!.Reason);
    }

    [Fact]
    public void AnotherVersionIsRefusedAndTheClientLearnsTheHostsVersion()
    {
        using var table = new LoopbackTable();
        using var other = new NetTransport(LoopbackTable.QuickTransport);
        other.Start(null, 0);
        var handler = new Recorder();
        // The version is one above the host's while the table code is right, so the version alone
        // is at odds.
        var request = MessageCodec.ToBytes(new JoinRequest(ProtocolInfo.Version + 1, table.Host.TableCode, "Dũng", SeatToken.None));

        other.Connect(table.Address, request);
        table.Until(() =>
        {
            // This transport was made outside the table, so the condition has to poll it or the
            // refusal would never be read.
            other.Poll(handler);
            return handler.Drop is not null;
        }, what: "the refusal");

        Assert.Equal(PeerDrop.Refused, handler.Drop);
        // The answer carries the host's own version, not the one that was asked for.
        Assert.Equal(new ConnectionRefused(NetRefusal.OtherVersion, ProtocolInfo.Version), handler.Word);
        Assert.Contains(table.Log, line => line.EndsWith(": OtherVersion", StringComparison.Ordinal));
        Assert.All(table.Host.State.Seats, seat => Assert.Null(seat));
    }

    [Fact]
    public void ASeatActingForAnotherSeatIsRefusedAndNothingMoves()
    {
        using var table = new LoopbackTable();
        var an = table.Join("An");
        var binh = table.Join("Bình");
        table.Until(() => an.Stage == ClientStage.Seated && binh.Stage == ClientStage.Seated, what: "both seats");
        var before = MessageCodec.ToBytes(new TableStateMessage(table.Host.State.Snapshot()));

        var forged = new WireWriter();
        // The intent names Bình's seat but travels over An's connection, and the host must go by
        // the connection.
        MessageCodec.Write(new StakeIntent(1, (byte)binh.Seat, 0, 100), forged);
        an.SendRaw(forged.Written);
        table.Until(() => an.LastRefusal is not null, what: "the refusal");

        Assert.Equal(NetRefusal.NotYourSeat, an.LastRefusal!.Reason);
        Assert.Equal(1, table.Host.Counters.NotYourSeat);
        // Equal bytes before and after show that neither seat's money nor any stake changed.
        Assert.Equal(before, MessageCodec.ToBytes(new TableStateMessage(table.Host.State.Snapshot())));
    }

    private sealed class Recorder : ITransportHandler
    {
        public PeerDrop? Drop { get; private set; }

        public ConnectionRefused? Word { get; private set; }

        public void OnConnectionRequest(PendingConnection request) => request.Ignore();

        public void OnConnected(int peer, System.Net.IPEndPoint from)
        {
        }

        public void OnDisconnected(int peer, PeerDrop how, ReadOnlySpan<byte> word)
        {
            // Both values are set in one call, so a test that sees Drop can read Word as well.
            Drop = how;
            Word = MessageCodec.Read<ConnectionRefused>(word);
        }

        public void OnReceived(int peer, ReadOnlySpan<byte> message)
        {
        }

        public void OnUnconnected(System.Net.IPEndPoint from, ReadOnlySpan<byte> message)
        {
        }
    }
}
