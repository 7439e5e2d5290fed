using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>A text drawn in its rectangle.</summary>
public sealed class LabelNode(string name, RectF rect) : SceneNode(name, NodeKind.Label, rect), ITextLabel
{
    private string text = "";

    /// <summary>The text shown; hosts can watch <see cref="TextVersion"/> to rebuild glyphs only on change.</summary>
    public string Text
    {
        get => text;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (text == value)
                return;
            text = value;
            TextVersion++;
        }
    }

    /// <summary>Counts changes of <see cref="Text"/>.</summary>
    public int TextVersion { get; private set; }

    /// <summary>display, ui or ui-bold.</summary>
    public string FontName { get; set; } = SceneFonts.Ui;

    /// <summary>The text size in canvas pixels.</summary>
    public float FontSize { get; set; } = SceneFonts.DefaultSize;

    public ColorRgba Color { get; set; } = ColorRgba.White;

    public TextAlign Align { get; set; } = TextAlign.Left;
}
