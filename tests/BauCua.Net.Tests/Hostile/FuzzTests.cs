/*
 * Sends 100,000 random or damaged messages to a live table from a seated client and checks that
 * the game state does not move. An honest client stakes before and after, to show that the table
 * was in play and still is. Messages come from RandomBytes or from Mutate over the Seeds; those
 * that would be legal play for the fuzzer's own seat are spoiled first. The state is compared as
 * encoded bytes taken before and after.
 */
using System.Net;
using System.Net.Sockets;
using BauCua.Net.Guard;
using BauCua.Net.Joining;
using BauCua.Net.Protocol;
using BauCua.Net.Tests.Support;
using BauCua.Party.Table;

namespace BauCua.Net.Tests.Hostile;

public sealed class FuzzTests
{
    private const int messages = 100_000;

    [Fact]
    public void AHundredThousandRandomAndMutatedMessagesChangeNoBalanceAndTheTablePlaysOn()
    {
        // Generous limits, so every message reaches the reader instead of the rate guard.
        using var table = new LoopbackTable(new GuardSettings { IntentsPerSecond = 1e9, IntentBurst = 1e9 });
        var fuzzer = table.Join("Fuzz");
        var honest = table.Join("An");
        table.Until(() => fuzzer.Stage == ClientStage.Seated && honest.Stage == ClientStage.Seated, what: "both seats");
        honest.Stake(Square.Bau, 50);
        // The stake must be confirmed and the client level with the host's last event before the
        // snapshot, or the stake's own late effect would look like damage from the fuzz.
        table.Until(() => honest.Pending.Count == 0 && honest.Table!.LastEvent == table.Host.State.LastEvent, what: "the honest stake");
        var before = Snapshot(table.Host.State);
        using var raw = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        // A fixed seed repeats the same random choices on each run.
        var random = new Random(22);
        var seeds = Seeds(fuzzer.Seat);
        var sent = 0;

        while (sent < messages)
        {
            for (var batch = 0; batch < 500; batch++, sent++)
            {
                // About one message in four is pure noise; the rest start from a well-formed seed
                // and so get further into the reader.
                var bytes = random.Next(4) == 0 ? RandomBytes(random) : Mutate(seeds[random.Next(seeds.Length)], random);
                // Legal play is spoiled with an extra leading byte rather than skipped, so the
                // number sent still reaches the total.
                if (IsOwnValidIntent(bytes, fuzzer.Seat))
                    bytes = [0xEE, .. bytes];
                // A few go as bare datagrams, outside the transport's own framing.
                if (sent % 20 == 0)
                    raw.SendTo(bytes, table.Address);
                else
                    fuzzer.SendRaw(bytes, reliable: sent % 20 == 1);
            }
            table.Step();
            Thread.Sleep(1);
        }
        // Waiting for 80,000 rejections instead of all 100,000 leaves room for datagrams that are
        // lost on the way.
        table.Until(() => table.Host.Counters.BadMessages + table.Host.Counters.NotYourSeat >= messages * 0.8, 30_000, "the host to read them");

        Assert.Equal(before, Snapshot(table.Host.State));
        Assert.Equal(ClientStage.Seated, fuzzer.Stage);
        honest.Stake(Square.Cua, 10);
        table.Until(() => table.Host.State.Seats[honest.Seat]!.StakeOn(Square.Cua) == 10, what: "a stake after the fuzz");
        Assert.Null(PartyInvariants.Problem(table.Host.State));
    }

    // Well-formed messages of every kind, for the seat and for others, to mutate.
    private static byte[][] Seeds(int seat) =>
    [
        MessageCodec.ToBytes(new StakeIntent(1, (byte)seat, 2, 10)),
        MessageCodec.ToBytes(new StakeIntent(2, (byte)((seat + 1) % 6), 2, 500)),
        MessageCodec.ToBytes(new TakeBackIntent(3, (byte)((seat + 1) % 6), null)),
        MessageCodec.ToBytes(new SeatIntent(MessageType.Leave, 4, (byte)((seat + 1) % 6))),
        MessageCodec.ToBytes(new JoinRequest(ProtocolInfo.Version, "ABCD", "Kẻ lạ", SeatToken.New())),
        MessageCodec.ToBytes(new Welcome(0, SeatToken.New(), "ABCD")),
        MessageCodec.ToBytes(new FindTables(ProtocolInfo.Version)),
        MessageCodec.ToBytes(new TableFound(ProtocolInfo.Version, "x", "ABCD", 1, 6)),
    ];

    /// <summary>
    /// The upper bound is exclusive, so lengths run from 0 to 299 and the empty message is among
    /// them.
    /// </summary>
    private static byte[] RandomBytes(Random random)
    {
        var bytes = new byte[random.Next(0, 300)];
        random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Makes one to three changes on a copy, so the shared seed stays whole for later rounds. A
    /// change sets a byte, cuts the tail, inserts a byte or overwrites the first one. A cut at
    /// position 0 empties the message, and the loop then stops because no position is left to pick.
    /// </summary>
    private static byte[] Mutate(byte[] seed, Random random)
    {
        var bytes = seed.ToList();
        for (var changes = random.Next(1, 4); changes > 0 && bytes.Count > 0; changes--)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 1:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                default:
                    bytes[0] = (byte)random.Next(256);
                    break;
            }
        }
        return [.. bytes];
    }

    // A well-formed intent of the fuzzer's own seat is play, not an attack: it would rightly move its balance.
    private static bool IsOwnValidIntent(byte[] bytes, int seat) => MessageCodec.Read(bytes) switch
    {
        StakeIntent stake => stake.Seat == seat,
        TakeBackIntent back => back.Seat == seat,
        SeatIntent plain => plain.Seat == seat,
        _ => false,
    };

    /// <summary>
    /// Encoding the state as a table message turns it into bytes that Assert.Equal compares one by
    /// one, so a change in anything the message carries is noticed, not only in balances.
    /// </summary>
    private static byte[] Snapshot(PartyState state) => MessageCodec.ToBytes(new TableStateMessage(state.Snapshot()));
}
