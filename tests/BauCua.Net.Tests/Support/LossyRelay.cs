/*
 * Sits between clients and a host as a UDP middleman that loses, delays and reorders datagrams.
 * One worker thread does all the traffic: Run receives, Hold drops a datagram or queues it with a
 * due time, and SendDue sends what has come due. Clients talk to the front socket, and each gets
 * an upstream socket of its own towards the host. The maps, the queue and the random source belong
 * to the worker, so Dispose joins it before touching the sockets.
 */
using System.Net;
using System.Net.Sockets;

namespace BauCua.Net.Tests.Support;

/// <summary>
/// A loopback UDP forwarder between clients and one host that drops a share of datagrams and holds the rest back
/// for a random while, both ways: the transport's own loss and latency simulation is not in its release build.
/// Only ever forwards to a loopback host, and stops when disposed.
/// </summary>
public sealed class LossyRelay : IDisposable
{
    private readonly IPEndPoint host;
    private readonly double dropShare;
    private readonly int minDelayMs;
    private readonly int maxDelayMs;
    private readonly Random random;
    private readonly Socket front;
    /// <summary>
    /// The two maps mirror each other and are filled together: upstreamOf finds the socket for a
    /// client's datagram, clientOf finds the client for a reply arriving on that socket.
    /// </summary>
    private readonly Dictionary<EndPoint, Socket> upstreamOf = [];
    private readonly Dictionary<Socket, EndPoint> clientOf = [];
    private readonly PriorityQueue<(Socket Via, EndPoint To, byte[] Bytes), long> held = new();
    private readonly Thread worker;
    private volatile bool stopping;

    public LossyRelay(IPEndPoint host, double dropShare = 0.10, int minDelayMs = 50, int maxDelayMs = 150, int seed = 22)
    {
        if (!IPAddress.IsLoopback(host.Address))
            throw new ArgumentException("the relay forwards to loopback only", nameof(host));
        (this.host, this.dropShare, this.minDelayMs, this.maxDelayMs) = (host, dropShare, minDelayMs, maxDelayMs);
        random = new Random(seed);
        front = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        front.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        worker = new Thread(Run) { IsBackground = true, Name = "lossy relay" };
        // Started last, because Run uses the sockets and settings assigned above.
        worker.Start();
    }

    public IPEndPoint Address => (IPEndPoint)front.LocalEndPoint!;

    public int Forwarded { get; private set; }

    public int Dropped { get; private set; }

    public void Dispose()
    {
        stopping = true;
        // The worker notices the flag after its current pass, and the wait in Select is short.
        // Datagrams still held at that point are not sent.
        worker.Join();
        front.Dispose();
        foreach (var socket in clientOf.Keys)
            socket.Dispose();
    }

    private void Run()
    {
        var buffer = new byte[2048];
        var readable = new List<Socket>();
        while (!stopping)
        {
            // Select strips the list down to the sockets that have something to read, so it is
            // filled afresh on every pass. Its timeout is in microseconds: 2,000 is 2 ms, which
            // lets held datagrams go out near their due time even when nothing arrives.
            readable.Clear();
            readable.Add(front);
            readable.AddRange(clientOf.Keys);
            Socket.Select(readable, null, null, 2_000);
            foreach (var socket in readable)
            {
                EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                int length;
                try
                {
                    length = socket.ReceiveFrom(buffer, ref from);
                }
                catch (SocketException)
                {
                    // A UDP receive can report that an earlier send met a closed port, so an error
                    // here skips this socket for one pass and keeps the relay running.
                    continue;
                }
                if (socket == front)
                    Hold(UpstreamFor(from), host, buffer.AsSpan(0, length));
                else
                    Hold(front, clientOf[socket], buffer.AsSpan(0, length));
            }
            SendDue();
        }
    }

    private Socket UpstreamFor(EndPoint client)
    {
        // A separate local port per client lets the host tell the clients apart by address, as it
        // would without the relay.
        if (!upstreamOf.TryGetValue(client, out var upstream))
        {
            upstream = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            upstream.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            upstreamOf[client] = upstream;
            clientOf[upstream] = client;
        }
        return upstream;
    }

    private void Hold(Socket via, EndPoint to, ReadOnlySpan<byte> bytes)
    {
        // NextDouble lies in 0 up to but not including 1, so a share of 0 drops nothing and a
        // share of 1 drops everything.
        if (random.NextDouble() < dropShare)
        {
            Dropped++;
            return;
        }
        // The bytes are copied because the receive buffer is reused. Both delay ends can occur,
        // and unequal delays change the order: one held 150 ms leaves after one that came 10 ms
        // later and was held 50 ms.
        held.Enqueue((via, to, bytes.ToArray()), Environment.TickCount64 + random.Next(minDelayMs, maxDelayMs + 1));
    }

    private void SendDue()
    {
        var now = Environment.TickCount64;
        // The queue gives the earliest due time first, so the loop can stop at the first datagram
        // that is not yet due.
        while (held.TryPeek(out var datagram, out var due) && due <= now)
        {
            held.Dequeue();
            try
            {
                datagram.Via.SendTo(datagram.Bytes, datagram.To);
                Forwarded++;
            }
            catch (SocketException)
            {
            }
        }
    }
}
