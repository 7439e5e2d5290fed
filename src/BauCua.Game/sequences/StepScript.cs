namespace BauCua.Game.Sequences;

/// <summary>What one step of a <see cref="StepScript{TOwner}"/> does; <paramref name="held"/> is the run's own slot.</summary>
internal delegate void StepWork<in TOwner>(TOwner owner, ref object? held);

/// <summary>
/// A timed sequence written as its steps: each step does its work, then waits (the last may wait or not). Runs
/// come from the script's own pool and go back to it when the runner lets go of them, so starting one makes
/// nothing once the pool holds as many runs as ever ran at once. One script per owner: the pool is not shared.
/// </summary>
internal sealed class StepScript<TOwner> where TOwner : class
{
    private readonly TOwner owner;
    private readonly StepWork<TOwner>?[] work;
    private readonly Wait?[] waits;
    private readonly Action<TOwner, object?>? ended;
    private readonly Stack<Run> free = new();

    /// <summary>A script of <paramref name="steps"/>, with what a run does with its slot when it ends, however it ends.</summary>
    public StepScript(TOwner owner, (StepWork<TOwner>? Work, double? WaitSeconds)[] steps, Action<TOwner, object?>? ended = null)
    {
        this.owner = owner;
        work = Array.ConvertAll(steps, s => s.Work);
        waits = Array.ConvertAll(steps, s => s.WaitSeconds is { } seconds ? Wait.Seconds(seconds) : (Wait?)null);
        this.ended = ended;
    }

    /// <summary>A script that only waits, one wait after another, and does nothing else.</summary>
    public static StepScript<TOwner> Pause(TOwner owner, params double[] seconds) =>
        new(owner, Array.ConvertAll(seconds, s => ((StepWork<TOwner>?)null, (double?)s)));

    /// <summary>A new run, not started: the sequence runner takes its first step.</summary>
    public IEnumerator<Wait> Start()
    {
        var run = free.Count > 0 ? free.Pop() : new Run(this);
        run.Begin();
        return run;
    }

    private sealed class Run(StepScript<TOwner> script) : IEnumerator<Wait>
    {
        private int next;
        private bool live;
        private object? held;

        public Wait Current { get; private set; }

        object System.Collections.IEnumerator.Current => Current;

        public void Begin()
        {
            next = 0;
            held = null;
            live = true;
        }

        public bool MoveNext()
        {
            while (live && next < script.work.Length)
            {
                int step = next++;
                script.work[step]?.Invoke(script.owner, ref held);
                if (script.waits[step] is { } wait)
                {
                    Current = wait;
                    return true;
                }
            }
            return false;
        }

        public void Reset() => throw new NotSupportedException();

        // The runner disposes every run it lets go of, once; a run disposed goes back to the pool.
        public void Dispose()
        {
            if (!live)
                return;
            live = false;
            script.ended?.Invoke(script.owner, held);
            held = null;
            script.free.Push(this);
        }
    }
}
