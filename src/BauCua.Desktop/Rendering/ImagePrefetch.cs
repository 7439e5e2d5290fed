using System.Runtime.ExceptionServices;
using BauCua.Engine.Scenes;
using Raylib_cs;

namespace BauCua.Desktop.Rendering;

/// <summary>
/// A scene's image files decoded on worker threads: decoding needs no graphics device, so it can run while the
/// window opens, and the window thread is left only the upload. A file that cannot be decoded keeps its error,
/// which is thrown when that file is taken, so it stops the game as a decode on the window thread would.
/// </summary>
internal sealed class ImagePrefetch : IDisposable
{
    private readonly Dictionary<string, (Image Image, ExceptionDispatchInfo? Error)> decoded;

    private ImagePrefetch(Dictionary<string, (Image, ExceptionDispatchInfo?)> decoded) => this.decoded = decoded;

    /// <summary>Decodes every image file of the scene, several at a time; returns once all are done.</summary>
    public static ImagePrefetch Decode(Scene scene)
    {
        string[] files = [.. scene.Sprites.Values.Select(s => s.File).Distinct(StringComparer.Ordinal)];
        var results = new (Image, ExceptionDispatchInfo?)[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            try
            {
                results[i] = (AssetDecoder.Image(AssetPaths.Resolve(files[i])), null);
            }
            catch (Exception e)
            {
                results[i] = (default, ExceptionDispatchInfo.Capture(e));
            }
        });
        var decoded = new Dictionary<string, (Image, ExceptionDispatchInfo?)>(files.Length, StringComparer.Ordinal);
        for (var i = 0; i < files.Length; i++)
            decoded[files[i]] = results[i];
        return new ImagePrefetch(decoded);
    }

    /// <summary>Hands over the decoded image of a file (the caller unloads it) or throws its decoding error; false when the file was not decoded here.</summary>
    public bool TryTake(string file, out Image image)
    {
        if (!decoded.Remove(file, out var result))
        {
            image = default;
            return false;
        }
        result.Error?.Throw();
        image = result.Image;
        return true;
    }

    /// <summary>Unloads the images nobody took.</summary>
    public void Dispose()
    {
        foreach (var (image, error) in decoded.Values)
        {
            if (error is null)
                Raylib.UnloadImage(image);
        }
        decoded.Clear();
    }
}
