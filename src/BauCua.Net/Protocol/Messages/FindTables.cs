using BauCua.Net.Wire;

namespace BauCua.Net.Protocol;

/// <summary>A discovery request, sent unconnected: any host that hears it answers with <see cref="TableFound"/>.</summary>
public sealed record FindTables(ushort Version) : IWireMessage<FindTables>
{
    public MessageType Type => MessageType.FindTables;

    public void WriteFields(WireWriter to)
    {
        to.Bytes(ProtocolInfo.Magic);
        to.UInt16(Version);
    }

    public static FindTables Read(ref WireReader from)
    {
        if (!from.Bytes(ProtocolInfo.Magic.Length).AsSpan().SequenceEqual(ProtocolInfo.Magic))
            from.Fail();
        return new FindTables(from.UInt16());
    }
}
