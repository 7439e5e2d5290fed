using BauCua.Platform;

namespace BauCua.Engine.Headless;

/// <summary>One value drawn from <see cref="ScriptedRandom"/>.</summary>
public readonly record struct RandomDraw(int MinInclusive, int MaxExclusive, int Value);

/// <summary>
/// Hands out queued values in order. A value outside the asked range throws. When the queue is empty, a
/// store made with <see cref="WithFallback"/> draws from a seeded generator; one made with the plain
/// constructor throws, so a test notices the game drew more than it scripted.
/// </summary>
public sealed class ScriptedRandom : IRandom
{
    private readonly Queue<int> queue;
    private readonly Random? fallback;
    private readonly List<RandomDraw> draws = [];

    /// <summary>Hands out exactly these values, then throws.</summary>
    public ScriptedRandom(params int[] values)
        : this(null, values)
    {
    }

    private ScriptedRandom(Random? fallback, int[] values)
    {
        queue = new Queue<int>(values);
        this.fallback = fallback;
    }

    /// <summary>Hands out these values, then values of a generator seeded with <paramref name="seed"/>.</summary>
    public static ScriptedRandom WithFallback(int seed, params int[] values) => new(new Random(seed), values);

    /// <summary>Queued values not drawn yet.</summary>
    public int Remaining => queue.Count;

    /// <summary>Every value drawn so far, with the range it was drawn from.</summary>
    public IReadOnlyList<RandomDraw> Draws => draws;

    public void Enqueue(params int[] values)
    {
        foreach (var value in values)
            queue.Enqueue(value);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        int value;
        if (queue.TryDequeue(out value))
        {
            if (value < minInclusive || value >= maxExclusive)
                throw new InvalidOperationException($"Scripted value {value} lies outside the range [{minInclusive}, {maxExclusive}) the game asked for.");
        }
        else
        {
            value = fallback?.Next(minInclusive, maxExclusive)
                ?? throw new InvalidOperationException($"No scripted value left for a draw in [{minInclusive}, {maxExclusive}).");
        }
        draws.Add(new RandomDraw(minInclusive, maxExclusive, value));
        return value;
    }
}
