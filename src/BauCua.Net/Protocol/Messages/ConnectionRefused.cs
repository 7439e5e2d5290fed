using BauCua.Net.Wire;

namespace BauCua.Net.Protocol;

/// <summary>The word a refused client receives; the host's version lets it say which one to run.</summary>
public sealed record ConnectionRefused(Refusal Reason, ushort HostVersion) : IWireMessage<ConnectionRefused>
{
    public MessageType Type => MessageType.ConnectionRefused;

    public void WriteFields(WireWriter to)
    {
        to.Byte((byte)Reason);
        to.UInt16(HostVersion);
    }

    public static ConnectionRefused Read(ref WireReader from) => new(from.Enum(Refusal.NotYourSeat), from.UInt16());
}
