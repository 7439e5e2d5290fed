using BauCua.Net.Guard;

namespace BauCua.Net.Hosting;

/// <summary>One connection at the host, and the seat it plays for.</summary>
internal sealed class PeerLink(int seat, ClientGuard guard)
{
    public int Seat { get; } = seat;

    public ClientGuard Guard { get; } = guard;

    /// <summary>Set once the table has been sent: events go only to joined connections.</summary>
    public bool Joined { get; set; }

    public long? LastSlowWordMs { get; set; }

    /// <summary>For a player who sat down just now: what to seat once the connection is up.</summary>
    public string? NewName { get; init; }
}
