using BauCua.Net.Wire;

namespace BauCua.Net.Protocol;

/// <summary>The host's yes: the client's seat, and the token to keep for coming back to it.</summary>
public sealed record Welcome(byte Seat, SeatToken Token, string TableCode) : IWireMessage<Welcome>
{
    public MessageType Type => MessageType.Welcome;

    public void WriteFields(WireWriter to)
    {
        to.Byte(Seat);
        to.Bytes(Token.Value.ToByteArray());
        to.Text(TableCode);
    }

    public static Welcome Read(ref WireReader from)
    {
        var seat = from.Byte(0, Limits.MaxSeats - 1);
        var token = from.Bytes(SeatToken.Bytes);
        var code = from.Text(Protocol.TableCode.Length);
        return new Welcome(seat, token.Length == SeatToken.Bytes ? new SeatToken(new Guid(token)) : SeatToken.None, code);
    }
}
