using System.Security.Cryptography;
using BauCua.Party.Rolls;

namespace BauCua.Net.Hosting;

/// <summary>The host's dice draw from the system's cryptographic source, so no client can predict an opening.</summary>
public sealed class CryptoPartyRandom : IPartyRandom
{
    public int Range(int minInclusive, int maxExclusive) => RandomNumberGenerator.GetInt32(minInclusive, maxExclusive);
}
