namespace BauCua.Net.Hosting;

/// <summary>What a host turned away, counted for its log and the tests.</summary>
public sealed class HostCounters
{
    /// <summary>Oversize, truncated, unknown-type and out-of-range messages, and messages no client should send.</summary>
    public long BadMessages { get; internal set; }

    /// <summary>Messages dropped because their client sent too fast.</summary>
    public long SlowedMessages { get; internal set; }

    /// <summary>Clients dropped for sending too fast.</summary>
    public long ClientsDropped { get; internal set; }

    /// <summary>Intents of a seat for another seat.</summary>
    public long NotYourSeat { get; internal set; }

    /// <summary>Connection and discovery requests ignored because their address asked too often.</summary>
    public long FloodIgnored { get; internal set; }

    /// <summary>Intents the table refused.</summary>
    public long IntentsRefused { get; internal set; }

    public long IntentsTaken { get; internal set; }
}
