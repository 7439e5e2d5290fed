using BauCua.Engine.Scenes;
using Raylib_cs;

namespace BauCua.Desktop.Rendering;

/// <summary>Textures by image file, loaded once and kept for the whole run (the game's images are few and small).</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private ImagePrefetch? prefetched;

    /// <summary>Images decoded ahead on other threads; a file found there is only uploaded.</summary>
    public void Adopt(ImagePrefetch images)
    {
        prefetched?.Dispose();
        prefetched = images;
    }

    /// <summary>The sprite's texture; an image file that cannot be decoded throws <see cref="UnreadableAssetException"/>.</summary>
    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite.File, out var texture))
            return texture;
        if (prefetched is null || !prefetched.TryTake(sprite.File, out var image))
            image = AssetDecoder.Image(AssetPaths.Resolve(sprite.File));
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[sprite.File] = texture;
        return texture;
    }

    /// <summary>Loads every image of a scene up front, so the first frame that shows one does not stall.</summary>
    public void Preload(Scene scene)
    {
        foreach (var sprite in scene.Sprites.Values)
            Get(sprite);
    }

    public void Dispose()
    {
        prefetched?.Dispose();
        prefetched = null;
        foreach (var texture in textures.Values)
            Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
