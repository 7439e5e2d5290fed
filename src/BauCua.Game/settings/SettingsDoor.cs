namespace BauCua.Game.Settings;

/// <summary>The menu's way into the settings scene.</summary>
public sealed class SettingsDoor : SceneComponent
{
    internal const string SettingsScene = "Settings";

    /// <summary>Loads the settings scene.</summary>
    public void Open() => Platform.Scenes.LoadScene(SettingsScene);
}
