using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace BauCua.Net.Discovery;

/// <summary>Where a discovery request is sent. The game asks every network; tests pass the loopback address only.</summary>
public static class DiscoveryTargets
{
    private static readonly IPAddress allNodes = IPAddress.Parse("ff02::1");

    /// <summary>
    /// The IPv4 broadcast address of each subnet this machine is on, and the IPv6 all-nodes address of each
    /// link. (The limited broadcast 255.255.255.255 is left out: many systems refuse it.)
    /// </summary>
    public static IReadOnlyList<IPEndPoint> EveryNetwork(int port)
    {
        var targets = new List<IPEndPoint>();
        foreach (var face in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (face.OperationalStatus != OperationalStatus.Up || face.NetworkInterfaceType == NetworkInterfaceType.Loopback)
                continue;
            var properties = face.GetIPProperties();
            foreach (var unicast in properties.UnicastAddresses)
            {
                if (unicast.Address.AddressFamily == AddressFamily.InterNetwork && unicast.IPv4Mask is { } mask)
                    targets.Add(new IPEndPoint(SubnetBroadcast(unicast.Address, mask), port));
            }
            if (face.Supports(NetworkInterfaceComponent.IPv6) && properties.GetIPv6Properties() is { Index: > 0 } v6)
                targets.Add(new IPEndPoint(new IPAddress(allNodes.GetAddressBytes(), v6.Index), port));
        }
        return targets.Distinct().ToList();
    }

    /// <summary>One host's own address: a typed address is asked directly, so it is found when broadcasts are blocked.</summary>
    public static IReadOnlyList<IPEndPoint> One(IPEndPoint host) => [host];

    public static IPAddress SubnetBroadcast(IPAddress address, IPAddress mask)
    {
        var bytes = address.GetAddressBytes();
        var maskBytes = mask.GetAddressBytes();
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] |= (byte)~maskBytes[i];
        return new IPAddress(bytes);
    }
}
