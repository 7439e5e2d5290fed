using BauCua.Engine.Scenes;

namespace BauCua.Desktop.Rendering;

/// <summary>
/// Tells whether a frame would look different from the last one drawn: another scene is shown, the scene's
/// version moved (some object changed what it draws), or the mouse moved between buttons or pressed one.
/// An unchanged frame need not be drawn at all, which keeps an idle game idle.
/// </summary>
internal sealed class ChangeWatch(PointerState pointer)
{
    private Scene? scene;
    private long version;
    private ButtonNode? hovered;
    private ButtonNode? pressed;

    /// <summary>Compares the scene with the last frame drawn and remembers it; true when it changed.</summary>
    public bool Changed(Scene current)
    {
        var changed = !ReferenceEquals(current, scene) || current.Version != version
            || pointer.Hovered != hovered || pointer.Pressed != pressed;
        (scene, version, hovered, pressed) = (current, current.Version, pointer.Hovered, pointer.Pressed);
        return changed;
    }
}
