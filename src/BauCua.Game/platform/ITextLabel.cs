namespace BauCua.Game;

/// <summary>A shown/hidden text.</summary>
public interface ITextLabel : ISceneObject
{
    string Text { get; set; }
}
