using BauCua.Net.Wire;

namespace BauCua.Net.Protocol;

/// <summary>
/// The host's no to one intent of this client. <see cref="ModelReason"/> is the table's own reason (a number the
/// client's catalogue names) when <see cref="Reason"/> is <see cref="Refusal.NotAllowed"/>.
/// </summary>
public sealed record IntentRefused(ushort Number, Refusal Reason, byte ModelReason) : IWireMessage<IntentRefused>
{
    public MessageType Type => MessageType.IntentRefused;

    public void WriteFields(WireWriter to)
    {
        to.UInt16(Number);
        to.Byte((byte)Reason);
        to.Byte(ModelReason);
    }

    public static IntentRefused Read(ref WireReader from) => new(from.UInt16(1), from.Enum(Refusal.NotYourSeat), from.Byte());
}
