using BauCua.Engine.Scenes;

namespace BauCua.Desktop.Rendering;

/// <summary>
/// Which objects of a scene look different since the last picture, from what their versions in the hierarchy
/// say and, on buttons, the pointer; and which have changed at all since the scene started.
/// </summary>
internal sealed class ObjectChanges
{
    // What an object's drawing depends on: its versions and, on a button, the pointer.
    private readonly record struct Look(long Version, bool Hovered, bool Pressed);

    private Look[] looks = [];
    private bool[] changed = [];
    private bool[] changing = [];
    private bool[] started = [];

    /// <summary>Takes the scene's objects as they look now; a burst counts as changing from the start, as it moves with time alone.</summary>
    public void Start(Scene scene)
    {
        var nodes = scene.Nodes;
        looks = new Look[nodes.Count];
        changed = new bool[nodes.Count];
        changing = new bool[nodes.Count];
        started = new bool[nodes.Count];
        for (var i = 0; i < nodes.Count; i++)
        {
            looks[i] = LookOf(nodes[i], null);
            changing[i] = nodes[i] is ParticleNode;
        }
    }

    /// <summary>Compares every object with the last picture and remembers how it looks now.</summary>
    public void Watch(Scene scene, PointerState pointer)
    {
        var nodes = scene.Nodes;
        for (var i = 0; i < nodes.Count; i++)
        {
            var look = LookOf(nodes[i], pointer);
            changed[i] = look != looks[i];
            started[i] = changed[i] && !changing[i];
            if (!changed[i])
                continue;
            looks[i] = look;
            changing[i] = true;
        }
    }

    /// <summary>Whether the object looks different from the last picture.</summary>
    public bool Changed(int index) => changed[index];

    /// <summary>Whether the object has changed since the scene started: it is drawn live from then on.</summary>
    public bool Changing(int index) => changing[index];

    /// <summary>Whether this picture is the object's first change since the scene started.</summary>
    public bool StartedChanging(int index) => started[index];

    private static Look LookOf(SceneNode node, PointerState? pointer) =>
        new(node.VersionInHierarchy, pointer?.Hovered == node, pointer?.Pressed == node);
}
