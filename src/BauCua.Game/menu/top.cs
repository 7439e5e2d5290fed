namespace BauCua.Game.Menu;

/// <summary>The back button of the scores, rules and settings scenes: returns to the menu, as the back key does.</summary>
public sealed class top : SceneComponent
{
    internal const string MenuScene = "Menu";

    /// <summary>Loads the Menu scene.</summary>
    public void click() => Platform.Scenes.LoadScene(MenuScene);

    // Escape leaves these screens as it leaves the table; an open shortcuts overlay takes it first.
    public override void Update()
    {
        if (Platform.Input.GetKeyDown(IFrameInput.BackKey))
            click();
    }
}
