namespace BauCua.Platform;

/// <summary>
/// A component that looks its text commands up once, when the scene binds a button to one, instead of at every press.
/// </summary>
public interface ICommandTarget
{
    /// <summary>What a press of a button bound to <paramref name="method"/>(<paramref name="arg"/>) runs; null to be bound as any other method.</summary>
    Action? BindCommand(string method, string? arg);
}
