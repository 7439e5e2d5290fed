using System.Numerics;
using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>
/// One object of the scene graph. Hosts draw it at <see cref="Rect"/> moved by <see cref="Offset"/>, faded by
/// <see cref="Alpha"/> and turned by <see cref="Rotation"/>; those three belong to the animator.
/// Every change to what it draws moves its <see cref="Version"/> and its scene's, so a host redraws only what changed.
/// </summary>
public abstract class SceneNode : ISceneObject
{
    private readonly List<SceneNode> children = [];
    private Scene? scene;
    private RectF rect;
    // Counts the changes the children's drawing takes over: visibility, offset and alpha.
    private long handedDown;

    protected SceneNode(string name, NodeKind kind, RectF rect)
    {
        Name = name;
        Kind = kind;
        this.rect = rect;
    }

    /// <summary>The object's unique name in its scene.</summary>
    public string Name { get; }

    /// <summary>The kind the scene file declared.</summary>
    public NodeKind Kind { get; }

    /// <summary>Counts the changes to what this object draws; setting a value it already has counts nothing.</summary>
    public long Version { get; private set; }

    /// <summary>
    /// Moves whenever anything this object's drawing depends on changes: its own <see cref="Version"/>, or the
    /// visibility, offset or alpha of an object it lies under.
    /// </summary>
    public long VersionInHierarchy
    {
        get
        {
            // Every count only grows, so the sum moves whenever one of them does.
            var stamp = Version;
            for (var p = Parent; p is not null; p = p.Parent)
                stamp += p.handedDown;
            return stamp;
        }
    }

    /// <summary>Position and size on the virtual canvas, absolute.</summary>
    public RectF Rect
    {
        get => rect;
        set
        {
            if (Set(ref rect, value, reach: true))
                scene?.NodePlaced();
        }
    }

    /// <summary>The object's own visibility; it is drawn only when it and all its parents are visible.</summary>
    public bool Visible
    {
        get;
        set
        {
            if (SetHandedDown(ref field, value, reach: true) && value)
                OnShown();
        }
    } = true;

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
                if (!node.Visible)
                    return false;
            }
            return true;
        }
    }

    /// <summary>Draw-time displacement in canvas pixels, set by animators; the children move with it.</summary>
    public Vector2 Offset { get; set => SetHandedDown(ref field, value); }

    /// <summary>Draw-time opacity from 0 to 1, set by animators; the children fade with it.</summary>
    public float Alpha { get; set => SetHandedDown(ref field, value); } = 1f;

    /// <summary>Draw-time rotation in degrees about the rectangle's centre, set by animators.</summary>
    public float Rotation { get; set => Set(ref field, value); }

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

    /// <summary>Makes the object's changes move <paramref name="owner"/>'s version too.</summary>
    internal void JoinScene(Scene owner)
    {
        if (scene is not null && scene != owner)
            throw new InvalidOperationException($"{Name} already belongs to scene {scene.Name}.");
        scene = owner;
    }

    /// <summary>
    /// Stores a drawn value; a different one moves the versions. Returns whether it differed. <paramref name="reach"/>
    /// marks a value that decides which buttons take presses, and where: shown, placed, switched on.
    /// </summary>
    protected bool Set<T>(ref T field, T value, bool reach = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Changed(reach);
        return true;
    }

    /// <summary>Moves the versions for a change of the drawing that no setter made, such as time passing.</summary>
    protected void Changed(bool reach = false)
    {
        Version++;
        scene?.NodeChanged(reach);
    }

    /// <summary>Called when <see cref="Visible"/> turns from false to true.</summary>
    protected virtual void OnShown()
    {
    }

    private bool SetHandedDown<T>(ref T field, T value, bool reach = false)
    {
        if (!Set(ref field, value, reach))
            return false;
        handedDown++;
        return true;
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
