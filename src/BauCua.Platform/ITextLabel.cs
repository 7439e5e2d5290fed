namespace BauCua.Platform;

/// <summary>A shown/hidden text.</summary>
public interface ITextLabel : ISceneObject
{
    string Text { get; set; }
}
