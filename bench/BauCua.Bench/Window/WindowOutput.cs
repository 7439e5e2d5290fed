namespace BauCua.Bench.Window;

/// <summary>What a window program printed, how it exited, and when it was started in <see cref="System.Diagnostics.Stopwatch"/> ticks.</summary>
internal sealed record WindowOutput(string Program, int ExitCode, string Stdout, string Stderr, long Spawned)
{
    /// <summary>The first line printed that starts with <paramref name="tag"/>.</summary>
    public string Line(string tag) =>
        Stdout.Split('\n').FirstOrDefault(l => l.StartsWith(tag, StringComparison.Ordinal))
        ?? throw new InvalidOperationException($"{Program} exited with {ExitCode} and no {tag} line: {Stderr.Trim()} {Stdout.Trim()}");
}
