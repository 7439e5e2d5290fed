using BauCua.Engine.Scenes;

namespace BauCua.Desktop.Rendering;

/// <summary>One pass of the renderer over a scene: which objects it draws, and where each drawn object drew.</summary>
internal interface IDrawPass
{
    /// <summary>Whether this pass only finds out where its objects would draw, drawing nothing.</summary>
    bool OnlyMeasures { get; }

    /// <summary>Whether this pass draws the object itself; its children are asked on their own.</summary>
    bool Draws(SceneNode node);

    /// <summary>Called after the object was drawn, with the area its drawing touched.</summary>
    void Drew(SceneNode node, DrawnArea area);
}
