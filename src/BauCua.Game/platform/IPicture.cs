namespace BauCua.Game;

/// <summary>A shown/hidden object that draws one image, which the game can replace.</summary>
public interface IPicture : ISceneObject
{
    ISprite? Sprite { get; set; }
}
