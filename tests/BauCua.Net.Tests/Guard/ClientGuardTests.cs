/*
 * Feeds ClientGuard a list of arrival times and compares its verdicts, one for one, with the
 * expected ones. The guard keeps its allowance and strikes between calls, so each case gets a new
 * guard and its times must be in order.
 */
using BauCua.Net.Guard;

namespace BauCua.Net.Tests.Guard;

public sealed class ClientGuardTests
{
    /// <summary>
    /// Five messages pass at once and then one more per 100 ms. The third strike within 1000 ms
    /// drops: at time 0, messages six and seven are slowed and the eighth is dropped. After a pause
    /// until 1500 the allowance is back at 5, not 15, and the strikes start again.
    /// </summary>
    private static readonly GuardSettings settings = new() { IntentsPerSecond = 10, IntentBurst = 5, StrikesToDrop = 3, StrikeWindowMs = 1000 };

    // Each case: the times (ms) messages arrive at, and what the guard says to each.
    public static TheoryData<string, long[], Verdict[]> Cases() => new()
    {
        { "a burst within the ceiling", [0, 0, 0, 0, 0], [Verdict.Take, Verdict.Take, Verdict.Take, Verdict.Take, Verdict.Take] },
        { "past the burst: slowed, then dropped", [0, 0, 0, 0, 0, 0, 0, 0],
            [Verdict.Take, Verdict.Take, Verdict.Take, Verdict.Take, Verdict.Take, Verdict.Slow, Verdict.Slow, Verdict.Drop] },
        { "the rate refills", [0, 0, 0, 0, 0, 0, 100, 200], [Verdict.Take, Verdict.Take, Verdict.Take, Verdict.Take, Verdict.Take, Verdict.Slow, Verdict.Take, Verdict.Take] },
        { "old strikes are forgiven", [0, 0, 0, 0, 0, 0, 0, 1500, 1500, 1500, 1500, 1500, 1500, 1500, 1500, 1500, 1500],
            [Verdict.Take, Verdict.Take, Verdict.Take, Verdict.Take, Verdict.Take, Verdict.Slow, Verdict.Slow,
             Verdict.Take, Verdict.Take, Verdict.Take, Verdict.Take, Verdict.Take, Verdict.Slow, Verdict.Slow, Verdict.Drop, Verdict.Drop, Verdict.Drop] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGuardTakesSlowsAndDrops(string why, long[] times, Verdict[] expected)
    {
        var guard = new ClientGuard(settings, 0);

        Assert.True(expected.SequenceEqual(times.Select(guard.Judge)), why);
    }
}
