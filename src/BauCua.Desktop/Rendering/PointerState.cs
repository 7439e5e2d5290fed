using BauCua.Engine.Scenes;

namespace BauCua.Desktop.Rendering;

/// <summary>Which button the mouse is over and which one it is holding down, for the buttons' looks.</summary>
internal sealed class PointerState
{
    public ButtonNode? Hovered { get; set; }

    public ButtonNode? Pressed { get; set; }

    public void Clear()
    {
        Hovered = null;
        Pressed = null;
    }
}
