namespace BauCua.Platform;

/// <summary>A pressable picture. A switched-off button stays visible but ignores presses; a hidden one can be neither seen nor pressed.</summary>
public interface IButton : IPicture
{
    bool Interactable { get; set; }

    /// <summary>Drawn dimmed, as something that would do nothing now, yet still pressable.</summary>
    bool Dimmed { get; set; }

    /// <summary>The words written over the image; empty shows the words its image carries, if any.</summary>
    string Text { get; set; }
}
