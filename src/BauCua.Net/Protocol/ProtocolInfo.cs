namespace BauCua.Net.Protocol;

/// <summary>What both ends must agree on before a single message is read.</summary>
public static class ProtocolInfo
{
    /// <summary>Raised on any change of a message's form; a host refuses every other version.</summary>
    public const ushort Version = 1;

    /// <summary>The UDP port a host listens on unless told otherwise.</summary>
    public const int DefaultPort = 47474;

    /// <summary>No message of ours is longer (a whole table of six seats is the longest); anything longer is dropped unread.</summary>
    public const int MaxMessageBytes = 2048;

    /// <summary>No intent of a client is longer; a host drops anything longer unread.</summary>
    public const int MaxIntentBytes = 96;

    /// <summary>The first bytes of a discovery request and reply, so stray datagrams are told apart cheaply.</summary>
    public static ReadOnlySpan<byte> Magic => "BCua"u8;
}
