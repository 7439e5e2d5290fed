namespace BauCua.Engine.Scenes;

/// <summary>The kinds of scene objects a scene file can declare.</summary>
public enum NodeKind
{
    Group,
    Picture,
    Button,
    Label,
    Particles,
    Chart,
}
