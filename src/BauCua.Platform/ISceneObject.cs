namespace BauCua.Platform;

/// <summary>An object of a scene that can be shown and hidden. Hiding an object hides everything under it and stops it taking presses.</summary>
public interface ISceneObject
{
    string Name { get; }

    bool Visible { get; set; }
}
