using BauCua.Net.Wire;
using BauCua.Party.Events;

namespace BauCua.Net.Protocol;

/// <summary>
/// One numbered event of the host's table, sent to everyone. <see cref="Cause"/> is the number of the intent of
/// seat <see cref="CauseSeat"/> that made it (0 when the host made it), so that seat can clear what it drew as pending.
/// </summary>
public sealed record TableEventMessage(ushort Cause, byte CauseSeat, PartyEvent Event) : IWireMessage<TableEventMessage>
{
    public MessageType Type => MessageType.TableEvent;

    public void WriteFields(WireWriter to)
    {
        to.UInt16(Cause);
        to.Byte(CauseSeat);
        PartyWire.WriteEvent(Event, to);
    }

    public static TableEventMessage Read(ref WireReader from) =>
        new(from.UInt16(), from.Byte(0, Limits.MaxSeats - 1), PartyWire.ReadEvent(ref from));
}
