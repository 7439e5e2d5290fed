using BauCua.Engine.Scenes;
using BauCua.Platform;

namespace BauCua.Robustness.Tests.RandomPlay;

/// <summary>A fingerprint of everything a scene shows: which objects show, their images, texts and whether buttons respond.</summary>
internal static class SceneState
{
    public static int Of(Scene scene)
    {
        var hash = new HashCode();
        foreach (var node in scene.Nodes)
        {
            hash.Add(node.Visible);
            if (node is IPicture picture)
                hash.Add(picture.Sprite);
            if (node is IButton button)
                hash.Add(button.Interactable);
            if (node is ITextLabel label)
                hash.Add(label.Text);
        }
        return hash.ToHashCode();
    }
}
