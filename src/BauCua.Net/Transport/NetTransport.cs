using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace BauCua.Net.Transport;

/// <summary>
/// The UDP transport of a host or a client. The library receives on its own threads but reports nothing until
/// <see cref="Poll"/>, which the game calls from its frame (the headless host from its step): every handler call,
/// and so every change of the table, happens on that one thread.
/// </summary>
public sealed class NetTransport : INetEventListener, IDisposable
{
    private readonly NetManager manager;
    private readonly Dictionary<int, NetPeer> peers = [];
    private ITransportHandler? handler;

    public NetTransport(TransportSettings settings)
    {
        Settings = settings;
        manager = new NetManager(this)
        {
            UnconnectedMessagesEnabled = true,
            BroadcastReceiveEnabled = true,
            DisconnectTimeout = settings.DisconnectTimeoutMs,
            PingInterval = settings.PingIntervalMs,
            MaxConnectAttempts = settings.MaxConnectAttempts,
            IPv6Enabled = true,
            AutoRecycle = true,
            EnableStatistics = true,
            ChannelsCount = 1,
        };
    }

    public TransportSettings Settings { get; }

    public int LocalPort => manager.LocalPort;

    public long BytesSent => manager.Statistics.BytesSent;

    public long BytesReceived => manager.Statistics.BytesReceived;

    public long PacketsReceived => manager.Statistics.PacketsReceived;

    /// <summary>Listens on <paramref name="port"/> (0: any free port) of <paramref name="bind"/> (null: every address).</summary>
    public void Start(IPAddress? bind, int port)
    {
        // A v4 address to bind to listens on that address alone; a v6 one still takes v4 on every address.
        if (bind is { AddressFamily: AddressFamily.InterNetwork })
            manager.IPv6Enabled = false;
        var started = bind switch
        {
            null => manager.Start(IPAddress.Any, IPAddress.IPv6Any, port),
            { AddressFamily: AddressFamily.InterNetworkV6 } => manager.Start(IPAddress.Any, bind, port),
            _ => manager.Start(bind, IPAddress.IPv6Any, port),
        };
        if (!started)
            throw new SocketException((int)SocketError.AddressAlreadyInUse);
    }

    /// <summary>Reports everything received since the last call to <paramref name="to"/>.</summary>
    public void Poll(ITransportHandler to)
    {
        handler = to;
        try
        {
            manager.PollEvents();
        }
        finally
        {
            handler = null;
        }
    }

    public int Connect(IPEndPoint host, ReadOnlySpan<byte> request) => manager.Connect(host, request)?.Id ?? -1;

    public void Send(int peer, ReadOnlySpan<byte> message, bool reliable = true)
    {
        if (peers.TryGetValue(peer, out var found))
            found.Send(message, reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Unreliable);
        // Sent now rather than at the library's next tick, which would add up to its update time to every answer.
        manager.TriggerUpdate();
    }


    public void SendUnconnected(IPEndPoint to, ReadOnlySpan<byte> message) => manager.SendUnconnectedMessage(message, to);

    /// <summary>Closes one connection; the other side receives <paramref name="word"/>.</summary>
    public void Disconnect(int peer, ReadOnlySpan<byte> word)
    {
        if (peers.TryGetValue(peer, out var found))
            manager.DisconnectPeer(found, word.ToArray());
    }

    /// <summary>How long since anything came from the peer, in milliseconds; null when it is gone.</summary>
    public long? SilenceMs(int peer) => peers.TryGetValue(peer, out var found) ? (long)found.TimeSinceLastPacket : null;

    public void Stop(ReadOnlySpan<byte> word)
    {
        if (!manager.IsRunning)
            return;
        SendQueued();
        if (!word.IsEmpty)
            manager.DisconnectAll(word);
        manager.Stop(true);
        peers.Clear();
    }

    public void Dispose() => Stop([]);

    /// <summary>
    /// Lets the library's thread send what is queued before the connections close: a closing connection sends
    /// nothing more, so the last messages (a closing host's refunds) would be lost. Waits a quarter second at most.
    /// </summary>
    private void SendQueued()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (peers.Values.Any(p => p.GetPacketsCountInReliableQueue(0, true) > 0) && waited.ElapsedMilliseconds < 250)
        {
            manager.TriggerUpdate();
            Thread.Sleep(1);
        }
        // The thread sends what it took from the queue a moment after taking it.
        if (peers.Count > 0)
            Thread.Sleep(5);
    }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request)
    {
        var pending = new PendingConnection(request);
        if (handler is null)
        {
            pending.Ignore();
            return;
        }
        handler.OnConnectionRequest(pending);
        if (!pending.Answered)
            pending.Ignore();
    }

    void INetEventListener.OnPeerConnected(NetPeer peer)
    {
        peers[peer.Id] = peer;
        handler?.OnConnected(peer.Id, peer);
    }

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        peers.Remove(peer.Id);
        var how = info.Reason switch
        {
            DisconnectReason.Timeout => PeerDrop.TimedOut,
            DisconnectReason.ConnectionRejected => PeerDrop.Refused,
            DisconnectReason.RemoteConnectionClose => PeerDrop.ClosedByRemote,
            DisconnectReason.DisconnectPeerCalled => PeerDrop.ClosedHere,
            DisconnectReason.ConnectionFailed or DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable
                or DisconnectReason.UnknownHost => PeerDrop.NoAnswer,
            _ => PeerDrop.ClosedByRemote,
        };
        var data = info.AdditionalData;
        ReadOnlySpan<byte> word = data is { AvailableBytes: > 0 } ? data.RawData.AsSpan(data.Position, data.AvailableBytes) : [];
        handler?.OnDisconnected(peer.Id, how, word);
    }

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method) =>
        handler?.OnReceived(peer.Id, reader.RawData.AsSpan(reader.Position, reader.AvailableBytes));

    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint from, NetPacketReader reader, UnconnectedMessageType type) =>
        handler?.OnUnconnected(from, reader.RawData.AsSpan(reader.Position, reader.AvailableBytes));

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError)
    {
    }

    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency)
    {
    }
}
