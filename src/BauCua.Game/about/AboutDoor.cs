namespace BauCua.Game.About;

/// <summary>The menu's way into the About screen.</summary>
public sealed class AboutDoor : SceneComponent
{
    internal const string AboutScene = "About";

    /// <summary>Loads the About screen.</summary>
    public void Open() => Platform.Scenes.LoadScene(AboutScene);
}
