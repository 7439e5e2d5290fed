using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>One image of the scene data: its id and its file relative to the assets folder.</summary>
public sealed class Sprite(string name, string file) : ISprite
{
    /// <summary>The image id used in the scene file.</summary>
    public string Name { get; } = name;

    /// <summary>The image file, relative to the assets folder, with forward slashes.</summary>
    public string File { get; } = file;

    public override string ToString() => Name;
}
