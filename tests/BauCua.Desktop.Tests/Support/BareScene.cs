using BauCua.Engine.Scenes;

namespace BauCua.Desktop.Tests.Support;

/// <summary>A canvas-sized scene of just these objects: no images, lists, sounds, animators or components.</summary>
internal static class BareScene
{
    public static Scene Of(string name, params SceneNode[] roots) => new(name, 1280, 720, null, roots,
        new Dictionary<string, Sprite>(), new Dictionary<string, SpriteList>(), new Dictionary<string, SoundSource>(),
        new Dictionary<string, Animator>(), []);
}
