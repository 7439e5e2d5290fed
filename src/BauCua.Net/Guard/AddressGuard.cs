using System.Net;

namespace BauCua.Net.Guard;

/// <summary>
/// The rate a host answers one address's unconnected traffic (connection and discovery requests) at, so a flood
/// from one machine costs the host a look-up and nothing else.
/// </summary>
public sealed class AddressGuard(GuardSettings settings)
{
    private readonly Dictionary<IPAddress, TokenBucket> buckets = [];

    public bool Allow(IPAddress from, long nowMs)
    {
        if (!buckets.TryGetValue(from, out var bucket))
        {
            if (buckets.Count >= settings.AddressesKept)
                buckets.Clear();
            bucket = new TokenBucket(settings.AddressPerSecond, settings.AddressBurst, nowMs);
        }
        var allowed = bucket.TryTake(nowMs);
        buckets[from] = bucket;
        return allowed;
    }
}
