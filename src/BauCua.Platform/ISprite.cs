namespace BauCua.Platform;

/// <summary>One image prepared in the scene data.</summary>
public interface ISprite
{
    string Name { get; }
}
