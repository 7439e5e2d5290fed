using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace BauCua.Robustness.Tests.RandomPlay;

public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private const int inputs = 1_000_000;

    // A fixed seed keeps the run repeatable; BAUCUA_PLAY_SEED runs another.
    private static int Seed => int.TryParse(Environment.GetEnvironmentVariable("BAUCUA_PLAY_SEED"), CultureInfo.InvariantCulture, out var seed) ? seed : 20260101;

    [Fact]
    public void A_million_random_inputs_keep_every_rule_of_the_table()
    {
        using var run = new PlayRun(Seed);
        var clock = Stopwatch.StartNew();

        run.Run(inputs);

        clock.Stop();
        output.WriteLine($"seed {Seed}: {run.Counts}");
        output.WriteLine($"{clock.Elapsed.TotalSeconds:F1} s, {inputs / clock.Elapsed.TotalSeconds:F0} inputs/s");
    }
}
