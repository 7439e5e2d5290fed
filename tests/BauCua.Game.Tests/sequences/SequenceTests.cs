/*
 * Checks the table's timed sequences by their effects over time. Sequences that merely wait are
 * enumerated by hand and their waits read off, while those that change the table are started on a
 * fixture and stepped to either side of their due moment. Each test builds its own TableFixture.
 */
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;
using BauCua.Platform;

namespace BauCua.Game.Tests.Sequences;

[Collection("table")]
public class SequenceTests
{
    /// <summary>
    /// Method name on choi, then the seconds of each wait it yields, in order: timecouter2 waits
    /// 1.3 s and then 2 s.
    /// </summary>
    public static TheoryData<string, double[]> PlainWaits => new()
    {
        { "timer", [0.4] }, { "timer2", [0.4] }, { "timer3", [0.4] }, { "timer4", [0.5] }, { "timer5", [0.4] },
        { "timer6", [0.4] }, { "timer7", [0.4] }, { "timer8", [0.4] }, { "timer99", [0.4] },
        { "hon6lan", [1] }, { "khongdudiem", [1] }, { "timer9", [1] }, { "timer10", [1] },
        { "timecouter", [1, 2] }, { "timecouter2", [1.3, 2] },
    };

    [Theory]
    [MemberData(nameof(PlainWaits))]
    public void Plain_sequences_wait_exactly_and_do_nothing_else(string name, double[] waits)
    {
        var t = new TableFixture();
        string before = t.Snapshot();

        // Looked up by name among the non-public instance methods, so renaming one or making it
        // public breaks the test at run time, not at compile time.
        var run = (IEnumerator<Wait>)typeof(choi).GetMethod(name, System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.NonPublic)!.Invoke(t.Table, null)!;
        var seen = new List<double>();
        // The last MoveNext runs whatever follows the final wait, so the snapshot below covers
        // that part too.
        while (run.MoveNext())
            seen.Add(run.Current.Duration.TotalSeconds);

        Assert.Equal(waits, seen);
        Assert.Equal(before, t.Snapshot());
    }

    [Fact]
    public void The_particle_burst_shows_at_once_and_hides_after_one_and_a_half_seconds()
    {
        var t = new TableFixture();
        t.Start(t.Table.timecouter3());
        Assert.True(t.Object("particlehoa").Visible);

        t.Step(1.45);
        Assert.True(t.Object("particlehoa").Visible);
        t.Step(0.1);
        Assert.False(t.Object("particlehoa").Visible);
    }

    [Fact]
    public void Overlapping_bursts_hide_on_the_first_runs_time()
    {
        var t = new TableFixture();
        t.Start(t.Table.timecouter3());
        t.Step(1.0);
        t.Start(t.Table.timecouter3());

        // Now 1.55 s after the first start and 0.55 s after the second: the first run hides the
        // shared object, and the second does not bring it back.
        t.Step(0.55);
        Assert.False(t.Object("particlehoa").Visible);
        t.Step(1.0);
        Assert.False(t.Object("particlehoa").Visible);
    }

    [Fact]
    public void The_shake_sound_plays_after_four_tenths_of_a_second()
    {
        var t = new TableFixture();
        t.Start(t.Table.lac());

        t.Step(0.38);
        Assert.Equal(0, t.Audio.PlayCount("nhaclac"));
        t.Step(0.05);
        Assert.Equal(1, t.Audio.PlayCount("nhaclac"));
    }

    [Fact]
    public void The_shake_lock_holds_the_button_then_clears_the_dice_and_plate()
    {
        var t = new TableFixture();
        foreach (string n in new[] { "ivR1", "ivR2", "ivR3", "ivDia" })
            t.Object(n).Visible = true;

        t.Start(t.Table.ancon());
        Assert.False(t.Button("btnXoc").Interactable);
        Assert.False(t.Press("btnXoc"));
        Assert.True(t.Object("ivR1").Visible);

        t.Step(0.32);
        Assert.True(t.Button("btnXoc").Interactable);
        foreach (string n in new[] { "ivR1", "ivR2", "ivR3", "ivDia" })
            Assert.False(t.Object(n).Visible, n);
    }

    [Fact]
    public void Leaving_the_scene_ends_pending_runs()
    {
        var t = new TableFixture();
        t.Start(t.Table.lac());

        // Reloaded before the 0.4 s wait is over; a run that outlived its scene would play the
        // sound within the next second.
        t.Reload();
        t.Step(1);

        Assert.Equal(0, t.Audio.PlayCount("nhaclac"));
    }
}
