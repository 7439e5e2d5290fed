using System.Reflection;
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Outcome;

/// <summary>
/// The die-forcing step as the table's own generators run it, for every family member and every place in
/// the cycle of four runs: the offsets are the rules' (1, 3, 4, 5 for a run count of 0, 1, 2, 3 mod 4),
/// written here, not taken from the game.
/// </summary>
[Collection("table")]
public class FamilyForcingTests
{
    private static readonly DateTime anyDay = new(2026, 1, 1, 20, 15, 0);

    // The run count mod 4 after the raise → the offset the rules add.
    private static readonly int[] offsetByRemainder = [1, 3, 4, 5];

    public static TheoryData<string, int> Runs()
    {
        var data = new TheoryData<string, int>();
        foreach (var generator in new[] { "getResult", "getResult_2", "getResult_3", "getResult_4", "getResult_5", "getResult_6", "getResult_7", "getResult_8", "getResult_9", "getResult_10" })
        {
            for (var run = 1; run <= 8; run++)
                data.Add(generator, run);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_family_run_forces_the_die_its_offset_names(string generator, int run)
    {
        var t = new TableFixture(now: anyDay, storedBalance: 5000, operatorAllowed: false);
        choi c = t.Table;
        // The previous outcome {1, 2, 0} sums to 3; the generator raises the run count to `run`.
        c.faces[0] = 1;
        c.faces[1] = 2;
        c.faces[2] = 0;
        c.SetFamilyRuns(run - 1);
        t.Draws(5, 5, 5);

        typeof(choi).GetMethod(generator, BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(c, null);

        int bias = 3 + offsetByRemainder[run % 4];
        int j = bias % 6;
        int[] expected = [5, 5, 5];
        expected[j % 3] = j;
        Assert.Equal(run, c.ibien);
        Assert.Equal(bias, c.biasValue);
        Assert.Equal(expected, c.faces);
    }
}
