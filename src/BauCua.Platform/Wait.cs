namespace BauCua.Platform;

/// <summary>The pause between two steps of a timed sequence.</summary>
public readonly record struct Wait(TimeSpan Duration)
{
    public static Wait Seconds(double seconds) => new(TimeSpan.FromSeconds(seconds));
}
