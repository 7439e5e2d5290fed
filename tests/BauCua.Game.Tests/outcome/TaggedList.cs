using BauCua.Platform;

namespace BauCua.Game.Tests.Outcome;

/// <summary>A sprite list whose images are named after the list, so a test can tell which list a picture came from.</summary>
internal sealed class TaggedList(string name, int count) : List<ISprite>(
    Enumerable.Range(0, count).Select(i => (ISprite)new TaggedSprite($"{name}[{i}]"))), ISpriteList
{
    public string Name => name;

    private sealed record TaggedSprite(string Name) : ISprite;
}
