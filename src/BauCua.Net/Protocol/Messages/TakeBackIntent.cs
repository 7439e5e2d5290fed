using BauCua.Net.Wire;

namespace BauCua.Net.Protocol;

/// <summary>A seat takes back its stakes on one square, or on all of them when <see cref="Square"/> is null.</summary>
public sealed record TakeBackIntent(ushort Number, byte Seat, byte? Square) : IWireMessage<TakeBackIntent>
{
    private const byte everySquare = 255;

    public MessageType Type => MessageType.TakeBack;

    public void WriteFields(WireWriter to)
    {
        to.UInt16(Number);
        to.Byte(Seat);
        to.Byte(Square ?? everySquare);
    }

    public static TakeBackIntent Read(ref WireReader from)
    {
        var number = from.UInt16(1);
        var seat = from.Byte(0, Limits.MaxSeats - 1);
        var square = from.Byte();
        if (square != everySquare && square >= Limits.Squares)
            from.Fail();
        return new TakeBackIntent(number, seat, square == everySquare ? null : square);
    }
}
