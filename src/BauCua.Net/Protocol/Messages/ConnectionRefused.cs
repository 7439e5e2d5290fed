using BauCua.Net.Wire;

namespace BauCua.Net.Protocol;

/// <summary>
/// The word a refused client receives; the host's version lets it say which one to run, and the table's own reason
/// says what is wrong with a name.
/// </summary>
public sealed record ConnectionRefused(NetRefusal Reason, ushort HostVersion, byte ModelReason = 0) : IWireMessage<ConnectionRefused>
{
    public MessageType Type => MessageType.ConnectionRefused;

    public void WriteFields(WireWriter to)
    {
        to.Byte((byte)Reason);
        to.UInt16(HostVersion);
        to.Byte(ModelReason);
    }

    public static ConnectionRefused Read(ref WireReader from) => new(from.Enum(NetRefusal.NotYourSeat), from.UInt16(), from.Byte());
}
