using BauCua.Party.Rolls;
using BauCua.Platform;

namespace BauCua.Engine.Party;

/// <summary>The game's injected random source, as the party table's fair dice take it.</summary>
public sealed class PlatformPartyRandom(IRandom random) : IPartyRandom
{
    public int Range(int minInclusive, int maxExclusive) => random.Range(minInclusive, maxExclusive);
}
