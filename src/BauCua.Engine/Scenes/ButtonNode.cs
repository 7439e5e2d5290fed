using BauCua.Engine.Focus;
using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>A pressable picture with an optional caption and keyboard shortcut.</summary>
public sealed class ButtonNode(string name, RectF rect, Sprite? sprite)
    : PictureNode(name, NodeKind.Button, rect, sprite), IButton
{
    /// <summary>A switched-off button stays visible but ignores presses; it is drawn greyed.</summary>
    public bool Interactable { get; set => Set(ref field, value); } = true;

    /// <summary>A dimmed button is drawn greyed like a switched-off one, yet still takes presses.</summary>
    public bool Dimmed { get; set => Set(ref field, value); }

    /// <summary>The caption drawn over the image.</summary>
    public string Text { get; set => Set(ref field, value); } = "";

    /// <summary>The catalogue message <see cref="Text"/> comes from, or null.</summary>
    public string? MessageId { get; init; }

    /// <summary>What is drawn over the image: its own text, else the caption its image carries.</summary>
    public string Caption => Text.Length > 0 ? Text : Sprite?.Caption ?? "";

    /// <summary>The caption of the image shown was given in another language.</summary>
    internal void ImageCaptionChanged() => Changed();

    /// <summary>The caption's font: display, ui or ui-bold.</summary>
    public string FontName { get; set => Set(ref field, value); } = SceneFonts.Ui;

    /// <summary>The caption's size in canvas pixels.</summary>
    public float FontSize { get; set => Set(ref field, value); } = SceneFonts.DefaultSize;

    /// <summary>The caption's colour.</summary>
    public ColorRgba Color { get; set => Set(ref field, value); } = ColorRgba.White;

    /// <summary>The name of the keyboard shortcut that presses this button, or null.</summary>
    public string? KeyName { get; set; }

    /// <summary>How the focus treats this button: reached in reading order, first on its layer, or never.</summary>
    public FocusRole FocusRole { get; init; }

    /// <summary>Whether the focus is on this button; the host draws a ring round it.</summary>
    public bool Focused { get; internal set => Set(ref field, value); }

    /// <summary>What a press runs: the component method bound by the scene file.</summary>
    public Action? Click { get; set; }

    /// <summary>Whether a press would be taken now: shown in the hierarchy and switched on.</summary>
    public bool CanPress => Interactable && IsShownInHierarchy;

    /// <summary>Runs <see cref="Click"/> when the button is shown and switched on; returns whether it ran.</summary>
    public bool TryPress()
    {
        if (!CanPress || Click is null)
            return false;
        Click();
        return true;
    }
}
