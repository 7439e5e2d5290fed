using System.Net;
using BauCua.Net.Transport;

namespace BauCua.Net.Joining;

/// <summary>Which table a client joins, as whom.</summary>
public sealed record JoinSettings(IPEndPoint Host, string Name)
{
    /// <summary>The code shown on the host's screen; empty takes whichever table answers at the address.</summary>
    public string TableCode { get; init; } = "";

    public TransportSettings Transport { get; init; } = new();

    /// <summary>How long the address is asked for its table before the client gives up.</summary>
    public int FindForMs { get; init; } = 4000;
}
