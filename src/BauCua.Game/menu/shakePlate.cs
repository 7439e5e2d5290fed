namespace BauCua.Game.Menu;

/// <summary>The plate's component. Its operations are hooks an animation may call; they do nothing.</summary>
#pragma warning disable IDE1006 // the game's own names
public sealed class shakePlate : SceneComponent
#pragma warning restore IDE1006
{
    /// <summary>The plate picture.</summary>
    public IPicture iv = null!;

    /// <summary>Whether the plate is shaking; nothing reads it.</summary>
    public bool isShakePlay;

    /// <summary>Does nothing.</summary>
#pragma warning disable IDE1006 // the game's own names
    public void startShake()
#pragma warning restore IDE1006
    {
    }

    /// <summary>Does nothing.</summary>
#pragma warning disable IDE1006 // the game's own names
    public void stopShake()
#pragma warning restore IDE1006
    {
    }
}
