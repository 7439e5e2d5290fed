using BauCua.Game;

namespace BauCua.Engine.Sequences;

/// <summary>
/// Runs timed sequences on frame time handed in by the host. A run's first step happens inside
/// <see cref="Start"/>; a yielded wait is due at the current time plus its length; each frame resumes every run
/// that is due, once, in the order the runs were started. Runs started during a frame wait for the next one.
/// </summary>
public sealed class SequenceRunner : ISequenceRunner
{
    private readonly List<Run> runs = [];
    private bool resuming;

    /// <summary>Frame time: the sum of every step handed to <see cref="Advance"/>.</summary>
    public TimeSpan Now { get; private set; }

    /// <summary>Runs still waiting for a later step.</summary>
    public int PendingCount
    {
        get
        {
            var count = 0;
            foreach (var run in runs)
            {
                if (!run.Ended)
                    count++;
            }
            return count;
        }
    }

    public void Start(SceneComponent owner, IEnumerator<Wait> sequence)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(sequence);
        var run = new Run(owner, sequence);
        if (Step(run))
            runs.Add(run);
    }

    /// <summary>Moves frame time on without resuming anything.</summary>
    public void Advance(TimeSpan dt)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(dt, TimeSpan.Zero);
        Now += dt;
    }

    /// <summary>Resumes every run whose wait has passed, in start order, each at most once.</summary>
    public void ResumeDue()
    {
        if (resuming)
            throw new InvalidOperationException("A sequence step cannot resume the runner it runs on.");
        resuming = true;
        try
        {
            // Runs added while stepping land past this count and so wait for the next frame.
            var count = runs.Count;
            for (var i = 0; i < count; i++)
            {
                var run = runs[i];
                if (!run.Ended && run.Due <= Now)
                    Step(run);
            }
        }
        finally
        {
            resuming = false;
            runs.RemoveAll(r => r.Ended);
        }
    }

    /// <summary>Advances frame time by <paramref name="dt"/>, then resumes what is due.</summary>
    public void Tick(TimeSpan dt)
    {
        Advance(dt);
        ResumeDue();
    }

    /// <summary>Drops every pending run of this owner; none of them steps again.</summary>
    public void EndOwner(SceneComponent owner)
    {
        foreach (var run in runs)
        {
            if (run.Owner == owner)
                End(run);
        }
        if (!resuming)
            runs.RemoveAll(r => r.Ended);
    }

    /// <summary>Drops every pending run.</summary>
    public void EndAll()
    {
        foreach (var run in runs)
            End(run);
        if (!resuming)
            runs.Clear();
    }

    // Returns whether the run waits for another step.
    private bool Step(Run run)
    {
        bool more;
        try
        {
            more = run.Sequence.MoveNext();
        }
        catch
        {
            End(run);
            throw;
        }
        if (!more)
        {
            End(run);
            return false;
        }
        // The step may have ended its own owner's runs, this one included.
        if (run.Ended)
            return false;
        var wait = run.Sequence.Current.Duration;
        run.Due = Now + (wait > TimeSpan.Zero ? wait : TimeSpan.Zero);
        return true;
    }

    private static void End(Run run)
    {
        if (run.Ended)
            return;
        run.Ended = true;
        run.Sequence.Dispose();
    }

    private sealed class Run(SceneComponent owner, IEnumerator<Wait> sequence)
    {
        public SceneComponent Owner { get; } = owner;

        public IEnumerator<Wait> Sequence { get; } = sequence;

        public TimeSpan Due { get; set; }

        public bool Ended { get; set; }
    }
}
