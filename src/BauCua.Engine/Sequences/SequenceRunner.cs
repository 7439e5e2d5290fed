using BauCua.Platform;

namespace BauCua.Engine.Sequences;

/// <summary>
/// Runs timed sequences on frame time handed in by the host. A run's first step happens inside
/// <see cref="Start"/>; a yielded wait is due at the current time plus its length; each frame resumes every run
/// that is due, once, in the order the runs were started. Runs started during a frame wait for the next one.
/// </summary>
public sealed class SequenceRunner : ISequenceRunner
{
    // Runs are kept by value, in start order: a turn starts several, and each would otherwise be an object.
    private Run[] runs = new Run[16];
    private int count;
    private bool resuming;

    /// <summary>Frame time: the sum of every step handed to <see cref="Advance"/>.</summary>
    public TimeSpan Now { get; private set; }

    /// <summary>How many steps runs have taken after their first: a host compares it around a frame to learn whether one ran.</summary>
    public long Resumes { get; private set; }

    /// <summary>When the earliest pending run is due, or null when none is pending.</summary>
    public TimeSpan? NextDue
    {
        get
        {
            TimeSpan? next = null;
            for (var i = 0; i < count; i++)
            {
                if (!runs[i].Ended && (next is not { } soonest || runs[i].Due < soonest))
                    next = runs[i].Due;
            }
            return next;
        }
    }

    /// <summary>Runs still waiting for a later step.</summary>
    public int PendingCount
    {
        get
        {
            var pending = 0;
            for (var i = 0; i < count; i++)
            {
                if (!runs[i].Ended)
                    pending++;
            }
            return pending;
        }
    }

    public void Start(SceneComponent owner, IEnumerator<Wait> sequence)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(sequence);
        // The first step runs before the run is listed, so nothing it ends can reach it.
        bool more;
        try
        {
            more = sequence.MoveNext();
        }
        catch
        {
            sequence.Dispose();
            throw;
        }
        if (!more)
        {
            sequence.Dispose();
            return;
        }
        if (count == runs.Length)
            Array.Resize(ref runs, count * 2);
        runs[count++] = new Run { Owner = owner, Sequence = sequence, Due = DueAfter(sequence.Current) };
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
            var listed = count;
            for (var i = 0; i < listed; i++)
            {
                if (!runs[i].Ended && runs[i].Due <= Now)
                    Resume(i);
            }
        }
        finally
        {
            resuming = false;
            RemoveEnded();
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
        for (var i = 0; i < count; i++)
        {
            if (runs[i].Owner == owner)
                End(i);
        }
        if (!resuming)
            RemoveEnded();
    }

    /// <summary>Drops every pending run.</summary>
    public void EndAll()
    {
        for (var i = 0; i < count; i++)
            End(i);
        if (!resuming)
            RemoveEnded();
    }

    // Steps the listed run at this index; a step may start runs (the array may grow) or end any run, this one included.
    private void Resume(int index)
    {
        var sequence = runs[index].Sequence;
        Resumes++;
        bool more;
        try
        {
            more = sequence.MoveNext();
        }
        catch
        {
            End(index);
            throw;
        }
        if (!more)
        {
            End(index);
            return;
        }
        if (runs[index].Ended)
            return;
        runs[index].Due = DueAfter(sequence.Current);
    }

    private TimeSpan DueAfter(Wait wait) => Now + (wait.Duration > TimeSpan.Zero ? wait.Duration : TimeSpan.Zero);

    private void End(int index)
    {
        ref var run = ref runs[index];
        if (run.Ended)
            return;
        run.Ended = true;
        run.Sequence.Dispose();
    }

    // Keeps the runs still pending, in start order, and lets go of the ended ones.
    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (!runs[i].Ended)
                runs[kept++] = runs[i];
        }
        Array.Clear(runs, kept, count - kept);
        count = kept;
    }

    private struct Run
    {
        public SceneComponent Owner;
        public IEnumerator<Wait> Sequence;
        public TimeSpan Due;
        public bool Ended;
    }
}
