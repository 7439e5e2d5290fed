namespace BauCua.Platform;

public interface IRandom
{
    /// <summary>A uniformly drawn integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);
}
