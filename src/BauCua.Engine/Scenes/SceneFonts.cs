namespace BauCua.Engine.Scenes;

/// <summary>The font names scene files may use, and the text size when a file gives none.</summary>
public static class SceneFonts
{
    public const string Display = "display";
    public const string Ui = "ui";
    public const string UiBold = "ui-bold";
    public const float DefaultSize = 24f;

    /// <summary>Every font name a scene file may use.</summary>
    public static IReadOnlyList<string> All { get; } = [Display, Ui, UiBold];
}
