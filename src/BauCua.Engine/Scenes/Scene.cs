using BauCua.Engine.Focus;
using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>A loaded scene: its objects in draw order, its images, lists, sounds, animators and components.</summary>
public sealed class Scene
{
    private readonly Dictionary<string, SceneNode> byName;
    private readonly SceneNode[] drawOrder;
    private readonly ParticleNode[] particles;
    private readonly Animator[] animating;
    private readonly int[] modals;

    public Scene(
        string name,
        float width,
        float height,
        ColorRgba? background,
        IReadOnlyList<SceneNode> roots,
        IReadOnlyDictionary<string, Sprite> sprites,
        IReadOnlyDictionary<string, SpriteList> lists,
        IReadOnlyDictionary<string, SoundSource> sounds,
        IReadOnlyDictionary<string, Animator> animators,
        IReadOnlyList<SceneComponent> components)
    {
        Name = name;
        Width = width;
        Height = height;
        Background = background;
        Roots = roots;
        Sprites = sprites;
        Lists = lists;
        Sounds = sounds;
        Animators = animators;
        Components = components;
        var all = new List<SceneNode>();
        foreach (var root in roots)
            Collect(root, all);
        drawOrder = [.. all];
        foreach (var node in drawOrder)
            node.JoinScene(this);
        byName = all.ToDictionary(n => n.Name, StringComparer.Ordinal);
        particles = [.. all.OfType<ParticleNode>()];
        animating = [.. animators.Values];
        modals = [.. Enumerable.Range(0, drawOrder.Length).Where(i => drawOrder[i] is GroupNode { Modal: true })];
        Focus = new FocusRing(this);
    }

    /// <summary>The button that Enter, Space or a gamepad's A presses, and how keys move it.</summary>
    public FocusRing Focus { get; }

    public string Name { get; }

    /// <summary>Width of the virtual canvas.</summary>
    public float Width { get; }

    /// <summary>Height of the virtual canvas.</summary>
    public float Height { get; }

    /// <summary>The colour behind everything, or null for the host's default.</summary>
    public ColorRgba? Background { get; }

    /// <summary>Moves whenever the <see cref="SceneNode.Version"/> of any of its objects does: a host that saw this value has drawn every change.</summary>
    public long Version { get; private set; }

    /// <summary>Top-level objects in draw order.</summary>
    public IReadOnlyList<SceneNode> Roots { get; }

    /// <summary>Every object, parents before their children, in draw order.</summary>
    public IReadOnlyList<SceneNode> Nodes => drawOrder;

    public IReadOnlyDictionary<string, Sprite> Sprites { get; }

    public IReadOnlyDictionary<string, SpriteList> Lists { get; }

    public IReadOnlyDictionary<string, SoundSource> Sounds { get; }

    public IReadOnlyDictionary<string, Animator> Animators { get; }

    /// <summary>The scene's components in file order.</summary>
    public IReadOnlyList<SceneComponent> Components { get; }

    /// <summary>The object with this name, or null.</summary>
    public SceneNode? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>The object with this name if it is a <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>(string name) where T : class => Find(name) as T;

    /// <summary>Whether a modal group is shown, so the objects drawn before it take no presses.</summary>
    public bool ModalShown => ShownModal() >= 0;

    /// <summary>The button of this name if it takes presses now: shown, switched on and not under a shown modal group.</summary>
    public ButtonNode? PressableButton(string name) =>
        Find(name) is ButtonNode { CanPress: true } button && Array.IndexOf(drawOrder, button) >= ShownModal() ? button : null;

    /// <summary>The topmost button shown at this canvas point that takes presses, or null.</summary>
    public ButtonNode? ButtonAt(float x, float y)
    {
        var first = Math.Max(ShownModal(), 0);
        for (var i = drawOrder.Length - 1; i >= first; i--)
        {
            if (drawOrder[i] is ButtonNode button && button.CanPress && button.Rect.Contains(x, y))
                return button;
        }
        return null;
    }

    /// <summary>The first button with this shortcut name that takes presses, or null.</summary>
    public ButtonNode? ButtonForKey(string keyName)
    {
        for (var i = Math.Max(ShownModal(), 0); i < drawOrder.Length; i++)
        {
            if (drawOrder[i] is ButtonNode { KeyName: { } key } button && key == keyName && button.CanPress)
                return button;
        }
        return null;
    }

    /// <summary>Fills the list with the buttons the focus can reach now: those that take presses, save veils.</summary>
    internal void FocusableButtons(List<ButtonNode> into)
    {
        into.Clear();
        for (var i = Math.Max(ShownModal(), 0); i < drawOrder.Length; i++)
        {
            if (drawOrder[i] is ButtonNode { CanPress: true, FocusRole: not FocusRole.Skip } button)
                into.Add(button);
        }
    }

    /// <summary>Whether the button is shown on the top layer, switched on or not: the focus may stay on it.</summary>
    internal bool Holds(ButtonNode button) =>
        button.IsShownInHierarchy && Array.IndexOf(drawOrder, button) >= ShownModal();

    /// <summary>The draw-order position of the topmost shown modal group, or -1: the layer that takes presses.</summary>
    internal int TopModalIndex => ShownModal();

    /// <summary>Moves animators and particle bursts on by one frame.</summary>
    public void Tick(TimeSpan dt)
    {
        foreach (var animator in animating)
            animator.Tick(dt);
        foreach (var burst in particles)
            burst.Tick(dt);
    }

    internal void NodeChanged() => Version++;

    // The draw-order position of the topmost shown modal group, or -1: nothing before it takes presses.
    private int ShownModal()
    {
        for (var i = modals.Length - 1; i >= 0; i--)
        {
            if (drawOrder[modals[i]].IsShownInHierarchy)
                return modals[i];
        }
        return -1;
    }

    private static void Collect(SceneNode node, List<SceneNode> into)
    {
        into.Add(node);
        foreach (var child in node.Children)
            Collect(child, into);
    }
}
