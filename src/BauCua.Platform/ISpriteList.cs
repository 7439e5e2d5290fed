namespace BauCua.Platform;

/// <summary>An ordered list of images set in the scene data; the game picks an image by index.</summary>
public interface ISpriteList : IReadOnlyList<ISprite>
{
    string Name { get; }
}
