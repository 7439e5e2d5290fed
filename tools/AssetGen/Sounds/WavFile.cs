using System.Text;

namespace BauCua.AssetGen.Sounds;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
internal static class WavFile
{
    /// <summary>Stores <paramref name="samples"/> (nominally −1..1, clipped) at <paramref name="rate"/> Hz.</summary>
    public static void Write(string path, int rate, float[] samples)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        var dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples)
            w.Write(ToPcm(s));
    }

    /// <summary>Converts one sample to 16-bit, rounding and clipping.</summary>
    public static short ToPcm(float s) => (short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767);
}
