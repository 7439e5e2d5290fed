using System.Security.Cryptography;

namespace BauCua.Net.Protocol;

/// <summary>The random key a host keeps a seat under; whoever holds it gets the seat back after a drop.</summary>
public readonly record struct SeatToken(Guid Value)
{
    public const int Bytes = 16;

    public static SeatToken None => default;

    public bool IsNone => Value == Guid.Empty;

    public static SeatToken New() => new(new Guid(RandomNumberGenerator.GetBytes(Bytes)));

    public override string ToString() => Value.ToString("N");
}
