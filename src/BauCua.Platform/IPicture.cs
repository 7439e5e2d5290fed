namespace BauCua.Platform;

/// <summary>A shown/hidden object that draws one image, which the game can replace.</summary>
public interface IPicture : ISceneObject
{
    ISprite? Sprite { get; set; }

    /// <summary>How much of the picture's width is drawn, from 0 to 1 (a bar's length); 1 unless set.</summary>
    float Fill { get; set; }
}
