using BauCua.Net.Wire;

namespace BauCua.Net.Protocol;

/// <summary>Sent with the connection request: who asks, for which table, in which version.</summary>
public sealed record JoinRequest(ushort Version, string TableCode, string Name, SeatToken Token) : IWireMessage<JoinRequest>
{
    public MessageType Type => MessageType.Join;

    public void WriteFields(WireWriter to)
    {
        to.UInt16(Version);
        to.Text(TableCode);
        to.Text(Name);
        to.Bytes(Token.Value.ToByteArray());
    }

    // The version comes first and alone, so a host of any version can read it and say which it runs.
    public static ushort PeekVersion(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 3 && bytes[0] == (byte)MessageType.Join ? (ushort)(bytes[1] | bytes[2] << 8) : (ushort)0;

    public static JoinRequest Read(ref WireReader from) => new(
        from.UInt16(1),
        from.Text(Protocol.TableCode.Length),
        from.Text(Limits.NameBytes),
        new SeatToken(new Guid(from.Bytes(SeatToken.Bytes) is { Length: SeatToken.Bytes } raw ? raw : new byte[SeatToken.Bytes])));
}
