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

        // A broken rule throws during the run; a pass also needs the run to have reached every path it checks.
        var counts = run.Counts;
        Assert.Equal(inputs, counts.Inputs);
        Assert.All(new (string Path, long Count)[]
        {
            ("a table start", counts.TableStarts), ("a restart", counts.Restarts), ("a placed chip", counts.StakesPlaced),
            ("a refused stake", counts.StakesRefused), ("a shake", counts.Shakes), ("an opening", counts.Openings),
            ("a forced pair", counts.ForcedPairs), ("a credit", counts.Credits), ("a refund", counts.Refunds),
        }, reached => Assert.True(reached.Count > 0, $"the run never reached {reached.Path}: {counts}"));
    }
}
