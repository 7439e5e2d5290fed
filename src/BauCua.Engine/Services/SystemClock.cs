using BauCua.Platform;

namespace BauCua.Engine.Services;

/// <summary>The machine's local date and time.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}
