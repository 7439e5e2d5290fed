/*
 * Exposes the given sprites as ISprite items, reading through to the caller's list without copying
 * it.
 */
using System.Collections;
using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>A named, ordered list of images.</summary>
public sealed class SpriteList(string name, IReadOnlyList<Sprite> sprites) : ISpriteList
{
    public string Name { get; } = name;

    public int Count => sprites.Count;

    public ISprite this[int index] => sprites[index];

    /// <summary>
    /// Covariance of IEnumerator lets the Sprite enumerator serve as one of ISprite.
    /// </summary>
    public IEnumerator<ISprite> GetEnumerator() => sprites.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
