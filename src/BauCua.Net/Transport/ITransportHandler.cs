using System.Net;

namespace BauCua.Net.Transport;

/// <summary>
/// What the transport reports, called only from <see cref="NetTransport.Poll"/> on the caller's thread. The spans
/// are valid only during the call.
/// </summary>
public interface ITransportHandler
{
    /// <summary>Answer with <see cref="PendingConnection.Accept"/> or <see cref="PendingConnection.Refuse"/> before returning.</summary>
    void OnConnectionRequest(PendingConnection request);

    void OnConnected(int peer, IPEndPoint from);

    void OnDisconnected(int peer, PeerDrop how, ReadOnlySpan<byte> word);

    void OnReceived(int peer, ReadOnlySpan<byte> message);

    void OnUnconnected(IPEndPoint from, ReadOnlySpan<byte> message);
}
