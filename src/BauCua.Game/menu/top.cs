namespace BauCua.Game.Menu;

/// <summary>The back button of the scores, rules and settings scenes: returns to the menu, as the back key does.</summary>
#pragma warning disable CS8981, IDE1006 // the game's own names
public sealed class top : SceneComponent
#pragma warning restore CS8981, IDE1006
{
    internal const string MenuScene = "Menu";

    /// <summary>Loads the Menu scene.</summary>
#pragma warning disable IDE1006 // the game's own names
    public void click() => Platform.Scenes.LoadScene(MenuScene);
#pragma warning restore IDE1006

    // Escape leaves these screens as it leaves the table; an open shortcuts overlay takes it first.
    public override void Update()
    {
        if (Platform.Input.GetKeyDown(IFrameInput.BackKey))
            click();
    }
}
