using BauCua.Net.Wire;

namespace BauCua.Net.Protocol;

/// <summary>An intent with no fields but the seat's: ready, shake, open, pass the bank, take a fresh balance, leave.</summary>
public sealed record SeatIntent(MessageType Type, ushort Number, byte Seat) : IWireMessage
{
    public static readonly MessageType[] Kinds =
        [MessageType.Ready, MessageType.Shake, MessageType.Open, MessageType.PassBank, MessageType.Refill, MessageType.Leave];

    public void WriteFields(WireWriter to)
    {
        to.UInt16(Number);
        to.Byte(Seat);
    }

    public static SeatIntent Read(MessageType type, ref WireReader from) => new(type, from.UInt16(1), from.Byte(0, Limits.MaxSeats - 1));
}
