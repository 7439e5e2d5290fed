using BauCua.Engine.Loading;
using BauCua.Engine.Scenes;

namespace BauCua.Desktop.Rendering;

/// <summary>
/// The first scene, read, its images decoded and its fonts rasterised on worker threads while the window opens;
/// the window thread only uploads them. A refused scene or a broken image stops the game where it starts.
/// </summary>
internal sealed class FirstSceneLoad
{
    private readonly Task<(Scene Scene, ImagePrefetch Images, FontPrefetch Fonts)> work;

    private FirstSceneLoad(SceneLoader loader, string name) => work = Task.Run(() =>
    {
        var scene = loader.Load(name);
        var fonts = Task.Run(() => FontPrefetch.Rasterise(scene));
        return (scene, ImagePrefetch.Decode(scene), fonts.GetAwaiter().GetResult());
    });

    public static FirstSceneLoad Start(SceneLoader loader, string name) => new(loader, name);

    /// <summary>Waits for the work, hands the images and glyphs to the caches and returns the scene; throws what loading threw.</summary>
    public Scene Finish(TextureCache textures, FontCache fonts)
    {
        var (scene, images, glyphs) = work.GetAwaiter().GetResult();
        textures.Adopt(images);
        fonts.Adopt(glyphs);
        return scene;
    }
}
