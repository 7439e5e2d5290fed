using BauCua.Net.Wire;

namespace BauCua.Net.Protocol;

/// <summary>
/// The host's no to one intent of this client (number 0: to its intents in general, as when it sends too fast).
/// <see cref="ModelReason"/> is the table's own reason when <see cref="Reason"/> is <see cref="NetRefusal.NotAllowed"/>.
/// </summary>
public sealed record IntentRefused(ushort Number, NetRefusal Reason, byte ModelReason) : IWireMessage<IntentRefused>
{
    public MessageType Type => MessageType.IntentRefused;

    public void WriteFields(WireWriter to)
    {
        to.UInt16(Number);
        to.Byte((byte)Reason);
        to.Byte(ModelReason);
    }

    public static IntentRefused Read(ref WireReader from) => new(from.UInt16(), from.Enum(NetRefusal.NotYourSeat), from.Byte());
}
