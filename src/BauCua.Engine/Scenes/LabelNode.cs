using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>A text drawn in its rectangle.</summary>
public sealed class LabelNode(string name, RectF rect) : SceneNode(name, NodeKind.Label, rect), ITextLabel
{
    private string? text = "";
    // While an amount is shown, its text is made only when first read.
    private Amount amount;
    private bool showsAmount;

    /// <summary>The text shown; an amount's text is made the first time it is read.</summary>
    public string Text
    {
        get => showsAmount ? text ??= amount.ToString() : text!;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            // Compared without making the amount's text, which may never be needed.
            if (showsAmount && (text is null ? amount.IsText(value) : text == value))
                return;
            showsAmount = false;
            Set(ref text, value);
        }
    }

    /// <summary>Shows an amount; its text waits until it is drawn or read.</summary>
    public void ShowAmount(Amount shown)
    {
        if (showsAmount && shown == amount)
            return;
        showsAmount = true;
        amount = shown;
        text = null;
        Changed();
    }

    /// <summary>The catalogue message the text comes from, or null for a text the game writes itself.</summary>
    public string? MessageId { get; init; }

    /// <summary>display, ui or ui-bold.</summary>
    public string FontName { get; set => Set(ref field, value); } = SceneFonts.Ui;

    /// <summary>The text size in canvas pixels.</summary>
    public float FontSize { get; set => Set(ref field, value); } = SceneFonts.DefaultSize;

    public ColorRgba Color { get; set => Set(ref field, value); } = ColorRgba.White;

    public TextAlign Align { get; set => Set(ref field, value); } = TextAlign.Left;

    /// <summary>A colour drawn as a rounded plate behind the text, so that it reads over a busy picture; null for none.</summary>
    public ColorRgba? Backdrop { get; init; }
}
