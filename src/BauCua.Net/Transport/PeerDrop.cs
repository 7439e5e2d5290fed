namespace BauCua.Net.Transport;

/// <summary>How a connection ended, as both ends can tell.</summary>
public enum PeerDrop
{
    /// <summary>Nothing heard within the timeout: the other side vanished or the network broke.</summary>
    TimedOut,

    /// <summary>The other side closed it, with or without a word.</summary>
    ClosedByRemote,

    /// <summary>This side closed it.</summary>
    ClosedHere,

    /// <summary>The host turned the connection away; its word travels with it.</summary>
    Refused,

    /// <summary>No host answered at that address.</summary>
    NoAnswer,
}
