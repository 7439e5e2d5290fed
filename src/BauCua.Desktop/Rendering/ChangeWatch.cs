using System.Numerics;
using BauCua.Engine.Scenes;

namespace BauCua.Desktop.Rendering;

/// <summary>
/// Tells whether a frame would look different from the last one drawn: any object shown or hidden, moved,
/// faded, turned, given another image, tint or text, switched on or off, a burst playing, or the mouse
/// moving between buttons. An unchanged frame need not be drawn at all, which keeps an idle game idle.
/// </summary>
internal sealed class ChangeWatch(PointerState pointer)
{
    private readonly record struct Look(bool Visible, Sprite? Image, Vector2 Offset, float Alpha, float Rotation,
        ColorRgba? Tint, string? Text, bool Live, float Fill = 1f);

    private Look[] looks = [];
    private Scene? scene;
    private ButtonNode? hovered;
    private ButtonNode? pressed;

    /// <summary>Compares the scene with the last frame drawn and remembers it; true when it changed.</summary>
    public bool Changed(Scene current)
    {
        var changed = false;
        if (!ReferenceEquals(current, scene))
        {
            scene = current;
            looks = new Look[current.Nodes.Count];
            changed = true;
        }
        if (pointer.Hovered != hovered || pointer.Pressed != pressed)
        {
            hovered = pointer.Hovered;
            pressed = pointer.Pressed;
            changed = true;
        }
        var nodes = current.Nodes;
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            var look = LookOf(node);
            if (look != looks[i])
            {
                looks[i] = look;
                changed = true;
            }
            if (node is ParticleNode { IsPlaying: true } && node.IsShownInHierarchy)
                changed = true;
        }
        return changed;
    }

    private static Look LookOf(SceneNode node) => node switch
    {
        ButtonNode b => new Look(b.Visible, b.Sprite, b.Offset, b.Alpha, b.Rotation, b.Tint, b.Text, b.Interactable, b.Fill),
        PictureNode p => new Look(p.Visible, p.Sprite, p.Offset, p.Alpha, p.Rotation, p.Tint, null, true, p.Fill),
        LabelNode l => new Look(l.Visible, null, l.Offset, l.Alpha, l.Rotation, l.Color, l.Text, true),
        _ => new Look(node.Visible, null, node.Offset, node.Alpha, node.Rotation, null, null, true),
    };
}
