namespace BauCua.AssetGen.Core;

/// <summary>
/// A small seeded generator (SplitMix64). Ours rather than <see cref="Random"/> so the outputs cannot change
/// with the runtime's implementation.
/// </summary>
internal sealed class Prng(ulong seed)
{
    private ulong state = seed;

    /// <summary>The next value in [0, 1).</summary>
    public double Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 11) * (1.0 / (1UL << 53));
    }

    /// <summary>The next value in [<paramref name="lo"/>, <paramref name="hi"/>).</summary>
    public double Range(double lo, double hi) => lo + (hi - lo) * Next();
}
