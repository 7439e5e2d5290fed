using System.Net;
using LiteNetLib;

namespace BauCua.Net.Transport;

/// <summary>A connection request waiting for the host's answer; answered once.</summary>
public sealed class PendingConnection
{
    private readonly ConnectionRequest request;
    private readonly byte[] payload;

    internal PendingConnection(ConnectionRequest request)
    {
        this.request = request;
        var data = request.Data;
        payload = data.AvailableBytes > 0 ? data.RawData.AsSpan(data.Position, data.AvailableBytes).ToArray() : [];
    }

    public IPEndPoint From => request.RemoteEndPoint;

    /// <summary>What the client sent with its request.</summary>
    public ReadOnlySpan<byte> Payload => payload;

    public bool Answered { get; private set; }

    /// <summary>The new peer's number, or −1 when the request had already gone.</summary>
    public int Accept()
    {
        Answered = true;
        return request.Accept()?.Id ?? -1;
    }

    public void Refuse(ReadOnlySpan<byte> word)
    {
        Answered = true;
        request.Reject(word.ToArray());
    }

    /// <summary>Refuses without a reply, for a sender that is flooding.</summary>
    public void Ignore()
    {
        Answered = true;
        request.RejectForce();
    }
}
