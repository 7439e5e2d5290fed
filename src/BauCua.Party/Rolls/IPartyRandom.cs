namespace BauCua.Party.Rolls;

/// <summary>Uniform integers, the one thing fair dice need from a random source.</summary>
public interface IPartyRandom
{
    /// <summary>A uniformly drawn integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);
}
