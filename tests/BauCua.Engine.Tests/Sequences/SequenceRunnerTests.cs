using BauCua.Engine.Sequences;
using BauCua.Platform;

namespace BauCua.Engine.Tests.Sequences;

public sealed class SequenceRunnerTests
{
    private static readonly TimeSpan frame = FrameTime.FromSeconds(1.0 / 60);
    private readonly SequenceRunner runner = new();
    private readonly Owner owner = new();
    private readonly List<string> journal = [];

    private sealed class Owner : SceneComponent;

    /// <summary>
    /// An iterator body does not run until it is first advanced, so the "0" entry dates that first
    /// advance. Two waits give three entries: one before them and one after each.
    /// </summary>
    private IEnumerator<Wait> Steps(string name, params double[] waits)
    {
        journal.Add($"{name}0@{runner.Now.TotalSeconds:0.###}");
        for (var i = 0; i < waits.Length; i++)
        {
            yield return Wait.Seconds(waits[i]);
            journal.Add($"{name}{i + 1}@{runner.Now.TotalSeconds:0.###}");
        }
    }

    /// <summary>
    /// Counts from 1, so a step that runs in the first tick gives 1. The cap turns a run that never
    /// resumes into a failure and not an endless loop.
    /// </summary>
    private int FramesUntil(string entry)
    {
        for (var frames = 1; frames <= 1000; frames++)
        {
            runner.Tick(frame);
            if (journal.Exists(e => e.StartsWith(entry, StringComparison.Ordinal)))
                return frames;
        }
        throw new InvalidOperationException($"{entry} never ran");
    }

    [Fact]
    public void The_first_step_runs_inside_start()
    {
        runner.Start(owner, Steps("a", 1));

        Assert.Equal(["a0@0"], journal);
        Assert.Equal(1, runner.PendingCount);
    }

    /// <summary>
    /// 24 frames of a sixtieth make 0.4 seconds, and the step must run on the frame that reaches
    /// it. With a frame cut to 166,666 ticks, 24 would reach only 0.3999984 seconds. A wait of zero
    /// still lasts until the next frame.
    /// </summary>
    [Theory]
    [InlineData(0.4, 24)]
    [InlineData(0.3, 18)]
    [InlineData(1.5, 90)]
    [InlineData(0.0, 1)]
    public void A_later_step_runs_on_the_first_frame_after_its_wait(double wait, int expectedFrame)
    {
        runner.Start(owner, Steps("a", wait));

        Assert.Equal(expectedFrame, FramesUntil("a1"));
    }

    [Fact]
    public void A_new_wait_counts_from_the_frame_that_ran_the_step()
    {
        runner.Start(owner, Steps("a", 0.25, 0.25));

        for (var i = 0; i < 7; i++)
            runner.Tick(TimeSpan.FromSeconds(0.1));

        // Due at 0.25, run at 0.3; the next wait ends at 0.55, so 0.6 runs it, not 0.5.
        Assert.Equal(["a0@0", "a1@0.3", "a2@0.6"], journal);
    }

    [Fact]
    public void Runs_due_on_the_same_frame_resume_in_start_order()
    {
        runner.Start(owner, Steps("a", 0.5));
        runner.Tick(TimeSpan.FromSeconds(0.2));
        runner.Start(owner, Steps("b", 0.1));
        runner.Start(owner, Steps("c", 0.05));

        // By now a was due at 0.5, b at 0.3 and c at 0.25. They resume as a, b, c, so start order
        // wins over due time.
        runner.Tick(TimeSpan.FromSeconds(0.4));

        Assert.Equal(["a0@0", "b0@0.2", "c0@0.2", "a1@0.6", "b1@0.6", "c1@0.6"], journal);
    }

    [Fact]
    public void A_run_started_inside_a_step_steps_at_once_and_waits_for_the_next_frame()
    {
        IEnumerator<Wait> Starter()
        {
            yield return Wait.Seconds(0.1);
            runner.Start(owner, Steps("inner", 0));
            journal.Add("starter done");
        }
        runner.Start(owner, Starter());

        runner.Tick(TimeSpan.FromSeconds(0.1));
        // The inner run takes its first step inside Start, before the starter goes on. Its zero
        // wait is not served in this same tick, though it is already due.
        Assert.Equal(["inner0@0.1", "starter done"], journal);

        runner.Tick(frame);
        Assert.Equal("inner1@0.117", journal[^1]);
    }

    [Fact]
    public void Ending_an_owner_drops_only_its_runs_and_they_never_resume()
    {
        var other = new Owner();
        runner.Start(owner, Steps("a", 0.1, 0.1));
        runner.Start(other, Steps("b", 0.1));

        runner.EndOwner(owner);
        runner.Tick(TimeSpan.FromSeconds(1));
        // A second tick shows that nothing is left of either owner: b ended at 1, and a never came
        // back.
        runner.Tick(TimeSpan.FromSeconds(1));

        Assert.Equal(["a0@0", "b0@0", "b1@1"], journal);
        Assert.Equal(0, runner.PendingCount);
    }

    [Fact]
    public void A_step_that_ends_its_own_owner_stops_the_rest_of_its_runs_that_frame()
    {
        IEnumerator<Wait> Ender()
        {
            yield return Wait.Seconds(0.1);
            runner.EndOwner(owner);
        }
        // Started first, so it resumes first and ends the owner while the other run, due on the
        // same frame, is still waiting its turn.
        runner.Start(owner, Ender());
        runner.Start(owner, Steps("later", 0.1));

        runner.Tick(TimeSpan.FromSeconds(0.2));

        Assert.Equal(["later0@0"], journal);
        Assert.Equal(0, runner.PendingCount);
    }

    [Fact]
    public void Dropped_runs_are_disposed_so_their_finally_blocks_run()
    {
        IEnumerator<Wait> Guarded()
        {
            try
            {
                yield return Wait.Seconds(5);
                journal.Add("resumed");
            }
            finally
            {
                journal.Add("disposed");
            }
        }
        // Start advances the iterator into its try block; disposing it while it is paused there is
        // what runs the finally.
        runner.Start(owner, Guarded());

        runner.EndAll();
        runner.Tick(TimeSpan.FromSeconds(10));

        Assert.Equal(["disposed"], journal);
    }

    [Fact]
    public void An_ended_run_is_not_advanced_again()
    {
        var sequence = Steps("a", 0.1);
        runner.Start(owner, sequence);
        runner.Tick(TimeSpan.FromSeconds(0.1));

        for (var i = 0; i < 5; i++)
            runner.Tick(TimeSpan.FromSeconds(1));

        Assert.Equal(["a0@0", "a1@0.1"], journal);
        Assert.Equal(0, runner.PendingCount);
    }

    [Fact]
    public void A_failing_step_is_reported_and_dropped_while_the_others_go_on()
    {
        IEnumerator<Wait> Failing()
        {
            yield return Wait.Seconds(0.1);
            throw new InvalidOperationException("boom");
        }
        runner.Start(owner, Failing());
        runner.Start(owner, Steps("b", 0.1, 0.1));

        // The exception leaves Tick before b has its turn at 0.1. b stays pending, runs at 0.2,
        // and its next wait counts from there to 0.3.
        Assert.Throws<InvalidOperationException>(() => runner.Tick(TimeSpan.FromSeconds(0.1)));
        runner.Tick(TimeSpan.FromSeconds(0.1));
        runner.Tick(TimeSpan.FromSeconds(0.1));

        Assert.Equal(["b0@0", "b1@0.2", "b2@0.3"], journal);
    }

    [Fact]
    public void Time_only_moves_with_the_frames_it_is_given()
    {
        runner.Start(owner, Steps("a", 0.1));
        Thread.Sleep(150);
        // The sleep is longer than the wait, but no tick has moved the runner's time, so nothing
        // is due.
        runner.ResumeDue();

        Assert.Equal(["a0@0"], journal);
    }
}
