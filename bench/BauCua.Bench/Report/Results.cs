namespace BauCua.Bench.Report;

/// <summary>The results file: the table, the machine it was measured on, and how to measure it again.</summary>
internal static class Results
{
    public static string Document(string table) => $"""
        # Benchmark results

        Measured {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC on {Machine.Describe()}.

        Reproduce with `./bench/run` from the checkout: it builds in Release, starts Xvfb for the window figures and
        prints this table (`./bench/run --write bench/results.md` also rewrites this file).
        Every figure is a ratio or count taken in the same run, because these machines are noisy.

        {table}
        """;
}
