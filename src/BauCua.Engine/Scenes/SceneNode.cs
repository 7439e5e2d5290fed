using System.Numerics;
using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>
/// One object of the scene graph. Hosts draw it at <see cref="Rect"/> moved by <see cref="Offset"/>, faded by
/// <see cref="Alpha"/> and turned by <see cref="Rotation"/>; those three belong to the animator.
/// </summary>
public abstract class SceneNode : ISceneObject
{
    private readonly List<SceneNode> children = [];
    private bool visible = true;

    protected SceneNode(string name, NodeKind kind, RectF rect)
    {
        Name = name;
        Kind = kind;
        Rect = rect;
    }

    /// <summary>The object's unique name in its scene.</summary>
    public string Name { get; }

    /// <summary>The kind the scene file declared.</summary>
    public NodeKind Kind { get; }

    /// <summary>Position and size on the virtual canvas, absolute.</summary>
    public RectF Rect { get; set; }

    /// <summary>The object's own visibility; it is drawn only when it and all its parents are visible.</summary>
    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value)
                return;
            visible = value;
            if (value)
                OnShown();
        }
    }

    /// <summary>The enclosing object, or null for a root object.</summary>
    public SceneNode? Parent { get; private set; }

    /// <summary>The objects under this one, in draw order.</summary>
    public IReadOnlyList<SceneNode> Children => children;

    /// <summary>Whether this object and every parent are visible.</summary>
    public bool IsShownInHierarchy
    {
        get
        {
            for (var node = this; node is not null; node = node.Parent)
            {
                if (!node.visible)
                    return false;
            }
            return true;
        }
    }

    /// <summary>Draw-time displacement in canvas pixels, set by animators.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Draw-time opacity from 0 to 1, set by animators.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Draw-time rotation in degrees about the rectangle's centre, set by animators.</summary>
    public float Rotation { get; set; }

    /// <summary>Puts <paramref name="child"/> last under this object.</summary>
    public void AddChild(SceneNode child)
    {
        if (child.Parent is not null)
            throw new InvalidOperationException($"{child.Name} already has a parent.");
        if (child == this || IsUnder(child))
            throw new InvalidOperationException($"{child.Name} cannot hold itself.");
        child.Parent = this;
        children.Add(child);
    }

    /// <summary>Called when <see cref="Visible"/> turns from false to true.</summary>
    protected virtual void OnShown()
    {
    }

    private bool IsUnder(SceneNode node)
    {
        for (var p = Parent; p is not null; p = p.Parent)
        {
            if (p == node)
                return true;
        }
        return false;
    }

    public override string ToString() => $"{Kind} {Name}";
}
