namespace BauCua.Platform;

public interface IClock
{
    /// <summary>The local date and time.</summary>
    DateTime Now { get; }
}
