/*
 * Sends discovery requests over its own transport and gathers the answers by sender endpoint. Ask
 * only sends; answers reach Found while Poll runs the transport with this object as its handler,
 * so a caller asks, then keeps polling. Entries are never removed, so a fresh list needs a new
 * finder.
 */
using System.Net;
using BauCua.Net.Protocol;
using BauCua.Net.Transport;

namespace BauCua.Net.Discovery;

/// <summary>Asks for tables with an unconnected request and lists the hosts that answer, polled like the rest.</summary>
public sealed class TableFinder : ITransportHandler, IDisposable
{
    private readonly NetTransport transport = new(new TransportSettings());
    private readonly Dictionary<IPEndPoint, FoundTable> found = [];

    public TableFinder()
    {
        transport.Start(null, 0);
    }

    public IReadOnlyCollection<FoundTable> Found => found.Values;

    /// <summary>Sends one request to each target; answers come in through <see cref="Poll"/>.</summary>
    public void Ask(IEnumerable<IPEndPoint> targets)
    {
        var request = MessageCodec.ToBytes(new FindTables(ProtocolInfo.Version));
        foreach (var target in targets)
            transport.SendUnconnected(target, request);
    }

    public void Poll() => transport.Poll(this);

    public void Dispose() => transport.Dispose();

    void ITransportHandler.OnUnconnected(IPEndPoint from, ReadOnlySpan<byte> message)
    {
        // A message that reads as null is skipped. A repeated answer replaces its sender's entry,
        // but once 64 are held nothing is stored, not even an update for a known sender.
        if (MessageCodec.Read<TableFound>(message) is { } answer && found.Count < 64)
            found[from] = new FoundTable(from, answer);
    }

    void ITransportHandler.OnConnectionRequest(PendingConnection request) => request.Ignore();

    void ITransportHandler.OnConnected(int peer, IPEndPoint from)
    {
    }

    void ITransportHandler.OnDisconnected(int peer, PeerDrop how, ReadOnlySpan<byte> word)
    {
    }

    void ITransportHandler.OnReceived(int peer, ReadOnlySpan<byte> message)
    {
    }
}
