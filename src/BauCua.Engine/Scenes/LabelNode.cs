using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>A text drawn in its rectangle.</summary>
public sealed class LabelNode(string name, RectF rect) : SceneNode(name, NodeKind.Label, rect), ITextLabel
{
    private string text = "";
    private string fontName = SceneFonts.Ui;
    private float fontSize = SceneFonts.DefaultSize;
    private ColorRgba color = ColorRgba.White;
    private TextAlign align = TextAlign.Left;

    /// <summary>The text shown.</summary>
    public string Text
    {
        get => text;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Set(ref text, value);
        }
    }

    /// <summary>display, ui or ui-bold.</summary>
    public string FontName
    {
        get => fontName;
        set => Set(ref fontName, value);
    }

    /// <summary>The text size in canvas pixels.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    public ColorRgba Color
    {
        get => color;
        set => Set(ref color, value);
    }

    public TextAlign Align
    {
        get => align;
        set => Set(ref align, value);
    }
}
