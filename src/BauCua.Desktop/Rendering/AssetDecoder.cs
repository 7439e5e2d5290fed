using System.Buffers.Binary;
using BauCua.Engine.Files;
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

    /// <summary>The largest image or sound file read.</summary>
    internal const long AssetFileLimit = 32 * 1024 * 1024;

    private const string unreadableImage = "cannot be read as a PNG image (missing, truncated or not an image)";
    // No picture of the game comes near this; a PNG header can claim a size that would take gigabytes.
    private const int maxImageSide = 8192;

    /// <summary>The decoded image; the caller unloads it.</summary>
    public static Image Image(string path)
    {
        var bytes = Read(path, unreadableImage);
        if (!PngSizeFits(bytes))
            throw new UnreadableAssetException(path, $"{unreadableImage}: not a PNG of at most {maxImageSide} pixels a side");
        var image = Raylib.LoadImageFromMemory(".png", bytes);
        if (!Raylib.IsImageValid(image))
            throw new UnreadableAssetException(path, unreadableImage);
        return image;
    }

    /// <summary>The decoded sound; the caller unloads it.</summary>
    public static Wave Wave(string path)
    {
        // Off Linux a sound goes to the library by its path once it passed the file checks: read into managed
        // memory first, the sounds crashed the runtime under Wine as soon as the audio device ran.
        if (!OperatingSystem.IsLinux())
        {
            Check(path, unreadableSound);
            return Raylib.LoadWave(path);
        }
        var bytes = Read(path, unreadableSound);
        if (!WavComplete(bytes))
            throw new UnreadableAssetException(path, unreadableSound);
        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        if (!Raylib.IsWaveValid(wave))
            throw new UnreadableAssetException(path, unreadableSound);
        return wave;
    }

    /// <summary>Throws unless the file is a regular file holding a WAV whose samples are all there, as its header says.</summary>
    public static void CheckWav(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            Check(path, unreadableSound);
            return;
        }
        if (!WavComplete(Read(path, unreadableSound)))
            throw new UnreadableAssetException(path, unreadableSound);
    }

    private static void Check(string path, string what)
    {
        try
        {
            UntrustedFile.CheckRegular(path, AssetFileLimit);
        }
        catch (UntrustedFileException e)
        {
            throw new UnreadableAssetException(path, $"{what}: it {e.Reason}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UnreadableAssetException(path, what);
        }
    }

    // Read as untrusted: a regular file only, of a sane size, so a FIFO or a device never stalls the start.
    private static byte[] Read(string path, string what)
    {
        try
        {
            return UntrustedFile.Read(path, AssetFileLimit);
        }
        catch (UntrustedFileException e)
        {
            throw new UnreadableAssetException(path, $"{what}: it {e.Reason}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UnreadableAssetException(path, what);
        }
    }

    // The signature, then the IHDR chunk with the width and height.
    private static bool PngSizeFits(ReadOnlySpan<byte> png)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 24 || !png[..8].SequenceEqual(signature) || !png[12..16].SequenceEqual("IHDR"u8))
            return false;
        var width = BinaryPrimitives.ReadUInt32BigEndian(png[16..]);
        var height = BinaryPrimitives.ReadUInt32BigEndian(png[20..]);
        return width is >= 1 and <= maxImageSide && height is >= 1 and <= maxImageSide;
    }

    // RIFF: "RIFF", size, "WAVE", then chunks of an id, a size and that many bytes, padded to an even length.
    private static bool WavComplete(ReadOnlySpan<byte> wav)
    {
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav[8..12].SequenceEqual("WAVE"u8))
            return false;
        long position = 12;
        while (position + 8 <= wav.Length)
        {
            var chunk = wav.Slice((int)position, 8);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            position += 8;
            if (position + size > wav.Length)
                return false;
            if (chunk[..4].SequenceEqual("data"u8))
                return true;
            position += size + (size & 1);
        }
        return false;
    }
}
