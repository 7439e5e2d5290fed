using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>One image of the scene data: its id and its file relative to the assets folder.</summary>
public sealed class Sprite(string name, string file, string? captionId = null) : ISprite
{
    /// <summary>The image id used in the scene file.</summary>
    public string Name { get; } = name;

    /// <summary>The image file, relative to the assets folder, with forward slashes.</summary>
    public string File { get; } = file;

    /// <summary>
    /// The catalogue message a button showing this image writes over it, or null: the words that go with the
    /// image, such as the shake button's, follow the image whichever way the game swaps it.
    /// </summary>
    public string? CaptionId { get; } = captionId;

    /// <summary>The text of <see cref="CaptionId"/> in the language shown; empty without one.</summary>
    public string Caption { get; internal set; } = "";

    public override string ToString() => Name;
}
