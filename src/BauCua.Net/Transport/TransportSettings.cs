namespace BauCua.Net.Transport;

/// <summary>How the transport times out a silent peer; tests shorten it so a drop is seen quickly.</summary>
public sealed record TransportSettings
{
    /// <summary>A peer heard from nothing for this long is dropped.</summary>
    public int DisconnectTimeoutMs { get; init; } = 5000;

    /// <summary>A peer heard from nothing for this long is shown as late.</summary>
    public int LateAfterMs { get; init; } = 1500;

    public int PingIntervalMs { get; init; } = 500;

    /// <summary>How often a client asks before it gives a host up.</summary>
    public int MaxConnectAttempts { get; init; } = 10;
}
