using BauCua.Net.Wire;

namespace BauCua.Net.Protocol;

/// <summary>A host's unconnected answer to <see cref="FindTables"/>: enough to list the table and join it.</summary>
public sealed record TableFound(ushort Version, string HostName, string TableCode, byte SeatsFree, byte Seats) : IWireMessage<TableFound>
{
    public MessageType Type => MessageType.TableFound;

    public void WriteFields(WireWriter to)
    {
        to.Bytes(ProtocolInfo.Magic);
        to.UInt16(Version);
        to.Text(HostName);
        to.Text(TableCode);
        to.Byte(SeatsFree);
        to.Byte(Seats);
    }

    public static TableFound Read(ref WireReader from)
    {
        if (!from.Bytes(ProtocolInfo.Magic.Length).AsSpan().SequenceEqual(ProtocolInfo.Magic))
            from.Fail();
        var found = new TableFound(from.UInt16(), from.Text(Limits.HostNameBytes), from.Text(Protocol.TableCode.Length),
            from.Byte(0, Limits.MaxSeats), from.Byte(1, Limits.MaxSeats));
        // The host's name is shown as it came: no control character may reach a screen or a terminal.
        if (found.SeatsFree > found.Seats || found.HostName.Any(char.IsControl))
            from.Fail();
        return found;
    }
}
