namespace BauCua.Game.Shortcuts;

/// <summary>
/// The panel listing the keys of its scene, over everything else. The scene file makes it a modal group, so
/// nothing under it takes a key or a click while it shows; its hint button (F1, or typing ?), its Escape
/// button and a click anywhere close it.
/// </summary>
public sealed class ShortcutsOverlay : SceneComponent
{
    /// <summary>The overlay: a veil, the panel and its key list.</summary>
    public ISceneObject shortcutsOverlay = null!;

    /// <summary>Bound to the hint button, the veil and Escape: opens or closes the overlay.</summary>
    public void Toggle() => shortcutsOverlay.Visible = !shortcutsOverlay.Visible;
}
