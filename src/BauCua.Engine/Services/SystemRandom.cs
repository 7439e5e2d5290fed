using BauCua.Platform;

namespace BauCua.Engine.Services;

/// <summary>Random integers from <see cref="System.Random"/>; a seed makes the sequence repeatable.</summary>
public sealed class SystemRandom : IRandom
{
    private readonly Random random;

    public SystemRandom() => random = new Random();

    public SystemRandom(int seed) => random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);
}
