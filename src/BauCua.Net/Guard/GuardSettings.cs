namespace BauCua.Net.Guard;

/// <summary>How much a host takes from one client and one address before it slows and then drops them.</summary>
public sealed record GuardSettings
{
    /// <summary>A player clicking fast makes a few intents a second; a burst covers a quick row of stakes.</summary>
    public double IntentsPerSecond { get; init; } = 15;

    public double IntentBurst { get; init; } = 30;

    /// <summary>Intents beyond the rate are dropped; this many dropped within <see cref="StrikeWindowMs"/> drops the client.</summary>
    public int StrikesToDrop { get; init; } = 60;

    public long StrikeWindowMs { get; init; } = 10_000;

    /// <summary>Connection requests and discovery requests of one address.</summary>
    public double AddressPerSecond { get; init; } = 5;

    public double AddressBurst { get; init; } = 10;

    /// <summary>Addresses remembered at once; a flood of forged addresses cannot grow the table past it.</summary>
    public int AddressesKept { get; init; } = 1024;
}
