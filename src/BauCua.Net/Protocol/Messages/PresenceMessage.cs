using BauCua.Net.Wire;

namespace BauCua.Net.Protocol;

/// <summary>Whether a seat's player is at the table, late (silent for a while), or gone.</summary>
public enum Presence : byte
{
    Connected,
    Late,
    Left,
}

/// <summary>The host tells everyone how a seat's connection is.</summary>
public sealed record PresenceMessage(byte Seat, Presence Presence) : IWireMessage<PresenceMessage>
{
    public MessageType Type => MessageType.Presence;

    public void WriteFields(WireWriter to)
    {
        to.Byte(Seat);
        to.Byte((byte)Presence);
    }

    public static PresenceMessage Read(ref WireReader from) => new(from.Byte(0, Limits.MaxSeats - 1), from.Enum(Presence.Left));
}
