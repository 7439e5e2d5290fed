namespace BauCua.Net.Joining;

/// <summary>Where a joining client stands.</summary>
public enum ClientStage
{
    /// <summary>Asking the address for its table.</summary>
    Finding,

    /// <summary>The table answered; asking for a seat.</summary>
    Connecting,

    /// <summary>At the table: the view follows the host's events.</summary>
    Seated,

    /// <summary>The host said no; <see cref="TableClient.Refused"/> says why.</summary>
    Refused,

    /// <summary>No table answered at the address within the time.</summary>
    NotFound,

    /// <summary>The host closed the table or dropped: back to the menu.</summary>
    HostLeft,

    /// <summary>The host sent something this client cannot follow; it left the table.</summary>
    Broken,

    /// <summary>This player left the table.</summary>
    Left,
}
