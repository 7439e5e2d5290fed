using System.Reflection;
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;
using BauCua.Platform;

namespace BauCua.Game.Tests.Outcome;

[Collection("table")]
public class GeneratorTableTests
{
    private static readonly DateTime anyDay = new(2026, 1, 1, 20, 15, 0);

    private static void Run(choi c, string generator) =>
        typeof(choi).GetMethod(generator, BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(c, null);

    private static string? SpriteOf(IPicture p) => p.Sprite?.Name;

    /// <summary>No earlier outcome and the run counter about to wrap to 0 mod 4: the bias is −2, so no die is forced.</summary>
    private static void UnforcedNextRun(choi c)
    {
        c.faces[0] = c.faces[1] = c.faces[2] = -1;
        c.SetFamilyRuns(3);
    }

    [Theory]
    // generator, small-image list, per-symbol lists for die values 0..5, per-symbol payout, settles
    [InlineData("getResult", "ls2", "lsbau lscua lstom lsca lsga lsnai", true, true)]
    [InlineData("getResult_2", "ls2", "lsbau lscua lstom lsca lsga lsnai", false, false)]
    [InlineData("getResult_3", "ls3_3", "lsbau lsnai lscua lstom lsca lsga", false, false)]
    [InlineData("getResult_4", "ls4_4", "lsca lscua lstom lsnai lsbau lsga", false, false)]
    [InlineData("getResult_5", "ls5_5", "lsga lsbau lsca lsnai lscua lstom", false, false)]
    [InlineData("getResult_6", "ls6_6", "lsga lstom lsca lsbau lscua lsnai", false, false)]
    [InlineData("getResult_7", "ls7_7", "lstom lscua lsnai lsbau lsca lsga", false, false)]
    [InlineData("getResult_8", "ls8_8", "lsnai lstom lscua lsga lsca lsbau", false, false)]
    [InlineData("getResult_9", "ls9_9", "lsnai lscua lsbau lsca lsga lstom", false, false)]
    [InlineData("getResult_10", "ls10_10", "lsnai lsbau lscua lstom lsca lsga", false, false)]
    public void Family_generator_shows_its_own_images_and_pays_by_its_own_pattern(
        string generator, string smallList, string displayMap, bool perSymbol, bool settles)
    {
        var t = new TableFixture(now: anyDay, storedBalance: 5000, operatorAllowed: false);
        choi c = t.Table;
        FieldInfo smallField = typeof(choi).GetField(smallList)!;
        var small = new ReversedList((ISpriteList)smallField.GetValue(c)!);
        smallField.SetValue(c, small);
        string[] map = displayMap.Split(' ');
        int balanceBefore = choi.balance;
        c.SetStake(choi.Cua, 10);
        c.SetStake(choi.Nai, 10);

        // Two runs show every die value once; the second picks the second image of each per-symbol list.
        foreach ((int first, int pick) in new[] { (0, 0), (3, 1) })
        {
            UnforcedNextRun(c);
            t.Draws(first, first + 1, first + 2, pick, pick, pick);
            Run(c, generator);

            Assert.Equal([first, first + 1, first + 2], c.faces);
            IPicture[] bigs = [c.ivR1, c.ivR2, c.ivR3];
            IPicture[] smalls = [c.ivR11, c.ivR22, c.ivR33];
            for (int die = 0; die < 3; die++)
            {
                var mapped = (ISpriteList)typeof(choi).GetField(map[first + die])!.GetValue(c)!;
                Assert.Equal(mapped[pick].Name, SpriteOf(bigs[die]));
                Assert.Equal(small[first + die].Name, SpriteOf(smalls[die]));
            }
        }

        // Last dice Ca, Ga, Nai: the Nai stake returns 2 × 10, either in its own field or, through the
        // single check, in Bau's.
        if (perSymbol)
            Assert.Equal((0, 20), (c.winBau, c.winNai));
        else
            Assert.Equal((20, 0), (c.winBau, c.winNai));
        // The first run's Cua return (2 × 10) and the second's Nai return are credited only by a settling generator.
        Assert.Equal(settles ? balanceBefore + 40 : balanceBefore, choi.balance);
    }

    [Fact]
    public void Plain_generator_forces_no_die_and_shows_the_dice_straight_from_ls()
    {
        var t = new TableFixture(now: anyDay, storedBalance: 5000, operatorAllowed: false);
        choi c = t.Table;
        var big = new ReversedList(c.ls);
        c.ls = big;
        int balanceBefore = choi.balance;
        c.SetStake(choi.Ga, 10);
        t.Draws(4, 4, 1);

        c.getResult2();

        Assert.Equal([4, 4, 1], c.faces);
        Assert.Equal((0, 0), (c.ibien, c.biasValue));
        Assert.Equal([big[4].Name, big[4].Name, big[1].Name], new[] { c.ivR1, c.ivR2, c.ivR3 }.Select(SpriteOf));
        Assert.Equal(["dice_small_ga", "dice_small_ga", "dice_small_cua"], new[] { c.ivR11, c.ivR22, c.ivR33 }.Select(SpriteOf));
        Assert.Equal(30, c.winGa);
        Assert.Equal(balanceBefore + 30, choi.balance);
    }

    [Theory]
    // previous faces (null: none since the table opened), family runs so far, drawn dice, dice after forcing
    [InlineData(null, 0, new[] { 5, 5, 5 }, new[] { 0, 5, 5 })]
    [InlineData(new[] { 2, 5, 0 }, 1, new[] { 1, 1, 1 }, new[] { 1, 1, 5 })]
    [InlineData(new[] { 1, 1, 1 }, 3, new[] { 0, 0, 0 }, new[] { 0, 4, 0 })]
    // Forcing the value a die already has leaves all three as drawn.
    [InlineData(new[] { 1, 1, 1 }, 3, new[] { 3, 4, 2 }, new[] { 3, 4, 2 })]
    // Bias −2: nothing forced.
    [InlineData(null, 3, new[] { 5, 5, 5 }, new[] { 5, 5, 5 })]
    public void Family_run_overwrites_exactly_one_die_from_the_previous_outcome(
        int[]? previous, int runsSoFar, int[] drawn, int[] expected)
    {
        var t = new TableFixture(now: anyDay, storedBalance: 5000, operatorAllowed: false);
        choi c = t.Table;
        if (previous is not null)
            previous.CopyTo(c.faces, 0);
        c.SetFamilyRuns(runsSoFar);
        t.Draws([.. drawn, 0, 0, 0]);

        c.getResult_2();

        Assert.Equal(expected, c.faces);
        Assert.Equal(runsSoFar + 1, c.ibien);
    }
}
