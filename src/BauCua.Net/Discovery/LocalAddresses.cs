/*
 * Lists the IPv4 addresses of the network interfaces that are up, unless the host is bound to one
 * specific address, which is then the whole answer.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace BauCua.Net.Discovery;

/// <summary>The addresses others can type to reach this machine, for the host's screen and log.</summary>
public static class LocalAddresses
{
    public static IReadOnlyList<IPAddress> OfThisMachine(IPAddress? bound)
    {
        if (bound is not null && !bound.Equals(IPAddress.Any) && !bound.Equals(IPAddress.IPv6Any))
            return [bound];
        var found = NetworkInterface.GetAllNetworkInterfaces()
            .Where(face => face.OperationalStatus == OperationalStatus.Up && face.NetworkInterfaceType != NetworkInterfaceType.Loopback)
            .SelectMany(face => face.GetIPProperties().UnicastAddresses)
            .Select(unicast => unicast.Address)
            .Where(address => address.AddressFamily == AddressFamily.InterNetwork)
            .ToList();
        // With no such address found, loopback stands in, so the list is never empty; that entry
        // works from this machine only.
        return found.Count > 0 ? found : [IPAddress.Loopback];
    }
}
