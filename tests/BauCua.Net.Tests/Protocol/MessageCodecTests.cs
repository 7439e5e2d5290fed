/*
 * Checks the wire format from both sides: good messages survive a round trip, and damaged ones
 * read as null without an exception. The damaged ones are mostly made by encoding a good message
 * and overwriting single bytes with Patch, so their offsets depend on the layout of each message.
 * A change to that layout means going through the offsets again.
 */
using BauCua.Net.Protocol;

namespace BauCua.Net.Tests.Protocol;

public sealed class MessageCodecTests
{
    private static readonly SeatToken token = new(Guid.Parse("0f1e2d3c-4b5a-6978-8796-a5b4c3d2e1f0"));

    /// <summary>
    /// Several kinds appear twice to cover an optional value both ways, such as a join with and
    /// without a token or a take-back with and without a square.
    /// </summary>
    public static TheoryData<IWireMessage> EveryMessage() =>
    [
        new JoinRequest(ProtocolInfo.Version, "AB23", "Bình", token),
        new JoinRequest(ProtocolInfo.Version, "AB23", "An", SeatToken.None),
        new StakeIntent(1, 5, 5, 500),
        new SeatIntent(MessageType.Ready, 65535, 0),
        new TakeBackIntent(3, 1, null),
        new TakeBackIntent(4, 1, 5),
        new SeatIntent(MessageType.Leave, 7, 3),
        new Welcome(2, token, "XYZ9"),
        new IntentRefused(9, NetRefusal.NotAllowed, 4),
        new PresenceMessage(1, Presence.Late),
        new ConnectionRefused(NetRefusal.OtherVersion, 3),
        new FindTables(ProtocolInfo.Version),
        new TableFound(ProtocolInfo.Version, "Nhà An", "AB23", 4, 6),
    ];

    [Theory]
    [MemberData(nameof(EveryMessage))]
    public void EveryMessageReadsBackAsItWasWrittenAndNoShorterPrefixReads(IWireMessage message)
    {
        var bytes = MessageCodec.ToBytes(message);

        Assert.Equal(message, MessageCodec.Read(bytes));
        // Starts at length 0, so empty input is covered too, and stops one byte short of the full
        // message.
        for (var length = 0; length < bytes.Length; length++)
            Assert.Null(MessageCodec.Read(bytes.AsSpan(0, length)));
        // A single extra byte at the end must also fail, so a reader has to use up the whole
        // message.
        Assert.Null(MessageCodec.Read([.. bytes, 0]));
    }

    // Each case breaks one field of a well-formed message.
    public static TheoryData<string, byte[]> Broken() => new()
    {
        { "unknown type", [0xEE, 1, 2, 3] },
        { "square out of range", Patch(new StakeIntent(1, 0, 0, 5), 4, 6) },
        { "seat out of range", Patch(new StakeIntent(1, 0, 0, 5), 3, 6) },
        { "chip of 0", Patch(new StakeIntent(1, 0, 0, 5), 5, 0) },
        { "chip above the largest", Patch(Patch(new StakeIntent(1, 0, 0, 5), 5, 0xF5), 6, 1) },
        { "intent number 0", Patch(new SeatIntent(MessageType.Ready, 1, 0), 1, 0) },
        { "refusal reason unknown", Patch(new IntentRefused(1, NetRefusal.TooFast, 0), 3, 200) },
        { "presence unknown", Patch(new PresenceMessage(0, Presence.Left), 2, 3) },
        { "bool-like byte", Patch(new PresenceMessage(0, Presence.Left), 1, 255) },
        { "name longer than allowed", MessageCodec.ToBytes(new JoinRequest(1, "AB23", new string('a', 65), token)) },
        { "name of broken UTF-8", Patch(MessageCodec.ToBytes(new JoinRequest(1, "AB23", "ab", token)), 9, 0xC3) },
        { "discovery without the magic", Patch(new FindTables(1), 1, (byte)'X') },
        { "more seats free than seats", Patch(MessageCodec.ToBytes(new TableFound(1, "h", "AB23", 2, 2)), 14, 3) },
        { "oversize", [(byte)MessageType.Stake, .. new byte[ProtocolInfo.MaxMessageBytes]] },
    };

    /// <summary>
    /// The oversize case is a type byte followed by MaxMessageBytes zeros, one byte over the limit.
    /// </summary>
    [Theory]
    [MemberData(nameof(Broken))]
    public void AMalformedMessageIsDroppedNotThrown(string why, byte[] bytes)
    {
        Assert.True(MessageCodec.Read(bytes) is null, why);
    }

    [Fact]
    public void AJoinRequestOfAnyVersionTellsItsVersion()
    {
        var bytes = MessageCodec.ToBytes(new JoinRequest(999, "AB23", "An", token));

        // The version can be read without decoding the rest, which lets a host name the mismatch
        // to a client of another version. Input too short to hold one gives 0.
        Assert.Equal(999, JoinRequest.PeekVersion(bytes));
        Assert.Equal(0, JoinRequest.PeekVersion([1, 2]));
    }

    /// <summary>
    /// Offsets count from the type byte at 0. In a StakeIntent the number takes 1 and 2, the seat
    /// 3, the square 4 and the chip 5 and 6, low byte first, so 0xF5 and 1 make 501, just above the
    /// chip of 500 that is accepted.
    /// </summary>
    private static byte[] Patch(IWireMessage message, int at, byte value) => Patch(MessageCodec.ToBytes(message), at, value);

    private static byte[] Patch(byte[] bytes, int at, byte value)
    {
        // Works on a copy, so patches can be nested without changing the array passed in.
        var copy = bytes.ToArray();
        copy[at] = value;
        return copy;
    }
}
