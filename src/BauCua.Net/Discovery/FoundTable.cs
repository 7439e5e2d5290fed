using System.Net;
using BauCua.Net.Protocol;

namespace BauCua.Net.Discovery;

/// <summary>A table that answered, and where.</summary>
public sealed record FoundTable(IPEndPoint Address, TableFound Answer)
{
    public bool SameVersion => Answer.Version == ProtocolInfo.Version;
}
