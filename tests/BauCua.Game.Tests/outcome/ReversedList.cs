using BauCua.Platform;

namespace BauCua.Game.Tests.Outcome;

/// <summary>The scene's own images of a list in reverse order, so a test can tell which list a picture came from.</summary>
internal sealed class ReversedList(ISpriteList source) : List<ISprite>(source.Reverse()), ISpriteList
{
    public string Name => source.Name + " reversed";
}
