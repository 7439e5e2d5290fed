namespace BauCua.Engine.Files;

/// <summary>
/// Runs one job at a time on a thread of its own, so that no frame waits for the disk. A job handed while
/// another waits takes its place (only the newest counts); jobs run in the order handed. The thread ends when
/// idle for a while, and the next hand-off starts another. A done job's object is offered back for reuse.
/// </summary>
internal sealed class HandOffWorker<T>(string threadName, Action<T> work)
    where T : class
{
    private static readonly TimeSpan idleEnd = TimeSpan.FromSeconds(30);

    private readonly object gate = new();
    // Handed and not yet taken, being worked on, and a spare for the next hand-off: three objects at most.
    private T? pending;
    private T? spare;
    private bool working;
    private bool threadRunning;

    /// <summary>
    /// Hands a job made by <paramref name="fill"/> from <paramref name="state"/> and an object to reuse (the job
    /// still waiting, or the last one done; null when there is none); returns at once.
    /// </summary>
    public void Hand<TState>(TState state, Func<TState, T?, T> fill)
    {
        lock (gate)
        {
            var reuse = pending ?? spare;
            if (ReferenceEquals(reuse, spare))
                spare = null;
            pending = fill(state, reuse);
            if (!threadRunning)
            {
                threadRunning = true;
                new Thread(Run) { IsBackground = true, Name = threadName }.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Returns once every job handed so far is done; false when <paramref name="timeout"/> passed first.</summary>
    public bool WaitForAll(TimeSpan timeout)
    {
        var end = timeout == Timeout.InfiniteTimeSpan ? long.MaxValue : Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            while (pending is not null || working)
            {
                var left = end - Environment.TickCount64;
                if (left <= 0)
                    return false;
                Monitor.Wait(gate, (int)Math.Min(left, int.MaxValue));
            }
        }
        return true;
    }

    private void Run()
    {
        while (true)
        {
            T next;
            lock (gate)
            {
                while (pending is null)
                {
                    if (!Monitor.Wait(gate, idleEnd) && pending is null)
                    {
                        threadRunning = false;
                        return;
                    }
                }
                next = pending;
                pending = null;
                working = true;
            }
            try
            {
                work(next);
            }
            finally
            {
                lock (gate)
                {
                    working = false;
                    spare = next;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}
