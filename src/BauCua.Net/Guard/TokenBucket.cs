namespace BauCua.Net.Guard;

/// <summary>Allows a number of takes per second on average, with bursts up to a ceiling; times in milliseconds.</summary>
public struct TokenBucket
{
    private readonly double perSecond;
    private readonly double burst;
    private double tokens;
    private long lastMs;

    public TokenBucket(double perSecond, double burst, long nowMs)
    {
        this.perSecond = perSecond;
        this.burst = burst;
        tokens = burst;
        lastMs = nowMs;
    }

    public bool TryTake(long nowMs)
    {
        tokens = Math.Min(burst, tokens + Math.Max(0, nowMs - lastMs) * perSecond / 1000.0);
        lastMs = nowMs;
        if (tokens < 1)
            return false;
        tokens -= 1;
        return true;
    }
}
