#pragma warning disable IDE1006, CS8981 // the component's name is the game's own vocabulary and stays as it is
namespace BauCua.Game;

/// <summary>The back button of the scores and rules scenes: returns to the menu.</summary>
public sealed class top : SceneComponent
{
    internal const string MenuScene = "Menu";

    /// <summary>Loads the Menu scene.</summary>
    public void click() => Platform.Scenes.LoadScene(MenuScene);
}
