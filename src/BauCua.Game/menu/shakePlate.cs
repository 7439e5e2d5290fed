namespace BauCua.Game.Menu;

/// <summary>The plate's component. Its operations are hooks an animation may call; they do nothing.</summary>
public sealed class shakePlate : SceneComponent
{
    /// <summary>The plate picture.</summary>
    public IPicture iv = null!;

    /// <summary>Whether the plate is shaking; nothing reads it.</summary>
    public bool isShakePlay;

    /// <summary>Does nothing.</summary>
    public void startShake()
    {
    }

    /// <summary>Does nothing.</summary>
    public void stopShake()
    {
    }
}
