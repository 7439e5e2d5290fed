namespace BauCua.Engine.Hosting;

public partial class GameHost
{
    private long restingAt = -1;

    /// <summary>Frame time: the sum of every step so far.</summary>
    public TimeSpan Time => Sequences.Now;

    /// <summary>How many frames have been stepped.</summary>
    public long FrameCount { get; private set; }

    /// <summary>
    /// Whether the frames to come can only move time, animators and particles on until the next due sequence
    /// step: no input came since the last step, and that step ran no sequence step and started no scene. The
    /// components' updates have seen everything already, so they change nothing until then.
    /// </summary>
    public bool AtRest => restingAt == activity;

    /// <summary>When the next sequence step is due in frame time, or null when none is pending.</summary>
    public TimeSpan? NextDue => Sequences.NextDue;

    /// <summary>
    /// One frame: time moves on, the keys pressed since the last frame count as down, each component updates,
    /// due sequence steps run, animators and particles move, an asked-for scene switch happens, and last the
    /// settings store is flushed — the one flush of the frame, which also carries what the button presses
    /// since the last frame stored.
    /// </summary>
    public void Step(TimeSpan dt)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(dt, TimeSpan.Zero);
        try
        {
            RunFrame(dt);
        }
        finally
        {
            // Even a frame that failed keeps what it stored before failing.
            if (depth == 0)
                Settings.Flush();
        }
    }

    private void RunFrame(TimeSpan dt)
    {
        depth++;
        (keysNow, keysNext) = (keysNext, keysNow);
        (typedNow, typedNext) = (typedNext, "");
        var resumes = Sequences.Resumes;
        var before = activity;
        try
        {
            FrameCount++;
            while (lateFailures.TryDequeue(out var failed))
            {
                activity++;
                failed();
            }
            Sequences.Advance(dt);
            if (CurrentSceneObject is { } scene)
            {
                // Indexing, not foreach: the list is an interface and its enumerator would allocate every frame.
                for (var i = 0; i < scene.Components.Count; i++)
                    scene.Components[i].Update();
                Sequences.ResumeDue();
                scene.Tick(dt);
            }
            else
            {
                Sequences.ResumeDue();
            }
        }
        finally
        {
            keysNow.Clear();
            typedNow = "";
            depth--;
            if (Sequences.Resumes != resumes)
                activity++;
        }
        if (depth == 0 && pendingScene is not null)
            ApplyPendingLoad();
        CurrentSceneObject?.Focus.Refresh();
        restingAt = activity == before ? activity : -1;
    }
}
