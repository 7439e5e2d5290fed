/*
 * Stands in for the platform by being its own random source and log, both returned as this; the
 * other services throw NotSupportedException, so a dice component that reaches for one fails at
 * once. Queue values with Draws before rolling.
 */
using BauCua.Platform;

namespace BauCua.Game.Tests.Outcome;

/// <summary>Just enough platform for the dice component: scripted draws and a recorded log.</summary>
internal sealed class DicePlatform : IPlatform, IRandom, ILog
{
    private readonly Queue<int> draws = new();

    public List<string> Warnings { get; } = [];
    public List<string> Lines { get; } = [];

    public void Draws(params int[] values)
    {
        foreach (int v in values)
            draws.Enqueue(v);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        // An empty queue throws here, and a scripted value outside the caller's range fails the
        // test: Range(0, 6) accepts 0 to 5.
        int v = draws.Dequeue();
        Assert.InRange(v, minInclusive, maxExclusive - 1);
        return v;
    }

    public void Log(string line) => Lines.Add(line);
    public void LogWarning(string line) => Warnings.Add(line);

    public IRandom Random => this;
    /// <summary>
    /// Explicit, because the public name Log is already taken by the method.
    /// </summary>
    ILog IPlatform.Log => this;
    public IScenes Scenes => throw new NotSupportedException();
    public ISequenceRunner Sequences => throw new NotSupportedException();
    public IFrameInput Input => throw new NotSupportedException();
    public ISettingsStore Settings => throw new NotSupportedException();
    public IClock Clock => throw new NotSupportedException();
    public IApplication Application => throw new NotSupportedException();

    public IMessages Messages => throw new NotSupportedException();
}
