using BauCua.Platform;

namespace BauCua.Engine.Headless;

/// <summary>A clock that shows the time it is set to.</summary>
public sealed class FixedClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;
}
