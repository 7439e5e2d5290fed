/*
 * Mixes a decaying 1900 Hz sine with a burst of filtered noise, then fades and normalises the sum.
 * The fixed seed makes the noise repeat from run to run.
 */
using BauCua.AssetGen.Core;

namespace BauCua.AssetGen.Sounds;

/// <summary>A short wooden UI tick.</summary>
internal static class Click
{
    /// <summary>About 40 ms at <paramref name="rate"/> Hz.</summary>
    public static float[] Render(int rate)
    {
        var output = new float[(int)(rate * 0.04)];
        var rng = new Prng(0xC11C);
        var noise = new float[output.Length];
        // The noise falls to about 37% every 1.2 ms, or 53 samples at 44100 Hz, well ahead of the
        // tone's 6 ms.
        for (var i = 0; i < noise.Length; i++)
            noise[i] = (float)((rng.Next() * 2 - 1) * Math.Exp(-i / (0.0012 * rate)));
        Dsp.BandPass(noise, rate, 3800, 3);
        for (var i = 0; i < output.Length; i++)
        {
            var t = (double)i / rate;
            output[i] = (float)(0.8 * Math.Exp(-t / 0.006) * Math.Sin(2 * Math.PI * 1900 * t)) + noise[i];
        }
        Dsp.Fade(output, rate, 0.0005, 0.01);
        return Dsp.Normalize(output, 0.7f);
    }
}
