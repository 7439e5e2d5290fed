namespace BauCua.Net.Guard;

/// <summary>What a host does with one message of a connected client.</summary>
public enum Verdict
{
    Take,

    /// <summary>Over the client's rate: dropped unread.</summary>
    Slow,

    /// <summary>Over the rate for too long: the client is dropped.</summary>
    Drop,
}

/// <summary>The rate one connected client's messages are taken at.</summary>
public sealed class ClientGuard(GuardSettings settings, long nowMs)
{
    private TokenBucket bucket = new(settings.IntentsPerSecond, settings.IntentBurst, nowMs);
    private long windowStartMs = nowMs;
    private int strikes;

    public Verdict Judge(long nowMs)
    {
        if (bucket.TryTake(nowMs))
            return Verdict.Take;
        if (nowMs - windowStartMs > settings.StrikeWindowMs)
        {
            windowStartMs = nowMs;
            strikes = 0;
        }
        return ++strikes >= settings.StrikesToDrop ? Verdict.Drop : Verdict.Slow;
    }
}
