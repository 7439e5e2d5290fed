using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>An object that only shows and hides what is under it.</summary>
public sealed class GroupNode(string name, RectF rect) : SceneNode(name, NodeKind.Group, rect), ISceneObject
{
    /// <summary>
    /// While shown, the group takes every press meant for the objects drawn before it (an overlay over the
    /// scene); its own buttons and those drawn after it still take theirs.
    /// </summary>
    public bool Modal { get; init; }
}
