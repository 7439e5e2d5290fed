using BauCua.Net.Wire;

namespace BauCua.Net.Protocol;

/// <summary>A seat asks to stake one chip on a square. <see cref="Number"/> lets it match the host's answer.</summary>
public sealed record StakeIntent(ushort Number, byte Seat, byte Square, int Chip) : IWireMessage<StakeIntent>
{
    public MessageType Type => MessageType.Stake;

    public void WriteFields(WireWriter to)
    {
        to.UInt16(Number);
        to.Byte(Seat);
        to.Byte(Square);
        to.UInt16((ushort)Chip);
    }

    public static StakeIntent Read(ref WireReader from) => new(
        from.UInt16(1), from.Byte(0, Limits.MaxSeats - 1), from.Byte(0, Limits.Squares - 1), from.UInt16(1, Limits.MaxChip));
}
