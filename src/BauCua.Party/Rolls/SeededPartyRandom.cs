namespace BauCua.Party.Rolls;

/// <summary>A seeded random source, the same draws for the same seed on every machine.</summary>
public sealed class SeededPartyRandom(int seed) : IPartyRandom
{
    private readonly Random random = new(seed);

    public int Range(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);
}
