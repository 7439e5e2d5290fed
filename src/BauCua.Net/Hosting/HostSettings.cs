using System.Net;
using BauCua.Net.Guard;
using BauCua.Net.Protocol;
using BauCua.Net.Transport;
using BauCua.Party.Table;

namespace BauCua.Net.Hosting;

/// <summary>How a host runs its table.</summary>
public sealed record HostSettings
{
    /// <summary>The name a table is listed under when found on the network.</summary>
    public string HostName { get; init; } = "Bầu Cua";

    public int Port { get; init; } = ProtocolInfo.DefaultPort;

    /// <summary>The one address to listen on; null listens on every address.</summary>
    public IPAddress? Bind { get; init; }

    /// <summary>Null draws a new code.</summary>
    public string? TableCode { get; init; }

    public PartyRules Rules { get; init; } = new();

    public TransportSettings Transport { get; init; } = new();

    public GuardSettings Guard { get; init; } = new();

    /// <summary>
    /// The host's own screen plays seats too: while the house banks, that screen shakes and opens (its players
    /// cannot say they are ready over the network), rather than the house once every remote seat is ready.
    /// </summary>
    public bool ScreenDeals { get; init; }

    /// <summary>While the house banks, the bowl opens this long after it is shaken, so everyone sees the shake.</summary>
    public int HouseOpensAfterMs { get; init; } = 800;
}
