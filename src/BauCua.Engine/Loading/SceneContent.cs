using System.Text.Json;
using BauCua.Engine.Scenes;
using BauCua.Platform;

namespace BauCua.Engine.Loading;

/// <summary>What has been read of one scene file so far, by name, for the later sections to refer to.</summary>
internal sealed class SceneContent
{
    public Dictionary<string, Sprite> Sprites { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, SpriteList> Lists { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, SoundSource> Sounds { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, Animator> Animators { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, SceneNode> Nodes { get; } = new(StringComparer.Ordinal);

    public List<SceneNode> Roots { get; } = [];

    public List<SceneComponent> Components { get; } = [];

    /// <summary>Buttons whose <c>onClick</c> waits until the components exist.</summary>
    public List<(ButtonNode Button, JsonElement OnClick)> PendingClicks { get; } = [];
}
