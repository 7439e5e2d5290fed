using System.Collections.Concurrent;
using BauCua.Engine.Files;

namespace BauCua.Desktop.Rendering.Fonts;

/// <summary>
/// The bytes of each font file, read once as untrusted and checked by <see cref="FontCheck"/> before any of
/// them goes to the native font library; the library is handed exactly the bytes that were checked.
/// </summary>
internal static class FontFiles
{
    /// <summary>No font a game ships comes near this.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    private static readonly ConcurrentDictionary<string, Lazy<byte[]?>> checkedFonts = new(StringComparer.Ordinal);

    /// <summary>
    /// The checked bytes of the font, or null when there is no such file (the default font stands in). A file
    /// that is there but is no font the library can safely load throws an <see cref="UnreadableAssetException"/>.
    /// </summary>
    public static byte[]? Read(string path) => checkedFonts.GetOrAdd(path, p => new Lazy<byte[]?>(() => Load(p))).Value;

    /// <summary>Reads and checks every font the scenes use; throws for the first that cannot be loaded.</summary>
    public static void CheckAll()
    {
        try
        {
            Parallel.ForEach(FontCache.Files.Values, file => Read(AssetPaths.Resolve(file)));
        }
        catch (AggregateException e) when (e.InnerExceptions.OfType<UnreadableAssetException>().FirstOrDefault() is { } unreadable)
        {
            throw unreadable;
        }
    }

    private static byte[]? Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = UntrustedFile.Read(path, MaxFileBytes);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (UntrustedFileException e)
        {
            throw new UnreadableAssetException(path, $"cannot be read as a font: it {e.Reason}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UnreadableAssetException(path, $"cannot be read as a font: {e.Message}");
        }
        if (FontCheck.Problem(bytes, FontCache.Codepoints) is { } problem)
            throw new UnreadableAssetException(path, $"cannot be read as a TrueType font: {problem}");
        return bytes;
    }
}
