using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>A text drawn in its rectangle.</summary>
public sealed class LabelNode(string name, RectF rect) : SceneNode(name, NodeKind.Label, rect), ITextLabel
{
    /// <summary>The text shown.</summary>
    public string Text
    {
        get;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Set(ref field, value);
        }
    } = "";

    /// <summary>The catalogue message the text comes from, or null for a text the game writes itself.</summary>
    public string? MessageId { get; init; }

    /// <summary>display, ui or ui-bold.</summary>
    public string FontName { get; set => Set(ref field, value); } = SceneFonts.Ui;

    /// <summary>The text size in canvas pixels.</summary>
    public float FontSize { get; set => Set(ref field, value); } = SceneFonts.DefaultSize;

    public ColorRgba Color { get; set => Set(ref field, value); } = ColorRgba.White;

    public TextAlign Align { get; set => Set(ref field, value); } = TextAlign.Left;
}
