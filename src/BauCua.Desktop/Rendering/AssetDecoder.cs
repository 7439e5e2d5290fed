using System.Buffers.Binary;
using Raylib_cs;

namespace BauCua.Desktop.Rendering;

/// <summary>
/// Decodes image and sound files in memory, before anything goes to the graphics or sound device. Raylib only
/// logs a file it cannot decode and hands back an empty result, and it fills a sound cut short with whatever
/// memory follows; here such a file stops with its name instead.
/// </summary>
internal static class AssetDecoder
{
    private const string unreadableSound = "cannot be read as a WAV sound (missing, truncated or not a sound)";

    /// <summary>The decoded image; the caller unloads it.</summary>
    public static Image Image(string path)
    {
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
            throw new UnreadableAssetException(path, "cannot be read as a PNG image (missing, truncated or not an image)");
        return image;
    }

    /// <summary>The decoded sound; the caller unloads it.</summary>
    public static Wave Wave(string path)
    {
        CheckWav(path);
        var wave = Raylib.LoadWave(path);
        if (!Raylib.IsWaveValid(wave))
            throw new UnreadableAssetException(path, unreadableSound);
        return wave;
    }

    /// <summary>Throws unless the file is a WAV whose samples are all there, as its header says.</summary>
    public static void CheckWav(string path)
    {
        bool complete;
        try
        {
            complete = WavComplete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            complete = false;
        }
        if (!complete)
            throw new UnreadableAssetException(path, unreadableSound);
    }

    // RIFF: "RIFF", size, "WAVE", then chunks of an id, a size and that many bytes, padded to an even length.
    private static bool WavComplete(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[12];
        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header[..4].SequenceEqual("RIFF"u8) || !header[8..].SequenceEqual("WAVE"u8))
            return false;
        Span<byte> chunk = stackalloc byte[8];
        while (file.ReadAtLeast(chunk, chunk.Length, throwOnEndOfStream: false) == chunk.Length)
        {
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            if (file.Position + size > file.Length)
                return false;
            if (chunk[..4].SequenceEqual("data"u8))
                return true;
            file.Seek(size + (size & 1), SeekOrigin.Current);
        }
        return false;
    }
}
