using BauCua.AssetGen.Core;

namespace BauCua.AssetGen.Sounds;

/// <summary>Three dice rattling in a bowl: three shakes of short ringing clicks over a soft swish.</summary>
internal static class Rattle
{
    private static readonly (double Start, double End)[] shakes = [(0.02, 0.30), (0.36, 0.64), (0.70, 0.95)];

    /// <summary>About one second at <paramref name="rate"/> Hz.</summary>
    public static float[] Render(int rate)
    {
        var output = new float[rate];
        var rng = new Prng(0xD1CE);
        foreach (var (start, end) in shakes)
        {
            for (var n = 0; n < 26; n++)
            {
                // Hits bunch in the middle of each shake, where the bowl changes direction.
                var u = (rng.Next() + rng.Next()) / 2;
                var at = start + (end - start) * u;
                Click(output, rate, (int)(at * rate), rng);
            }
            Swish(output, rate, start, end, rng);
        }
        Dsp.Fade(output, rate, 0.002, 0.04);
        return Dsp.Normalize(output, 0.85f);
    }

    private static void Click(float[] output, int rate, int offset, Prng rng)
    {
        var length = (int)(rate * 0.03);
        var burst = new float[length];
        var tau = rng.Range(0.0008, 0.0025) * rate;
        for (var i = 0; i < length; i++)
            burst[i] = (float)((rng.Next() * 2 - 1) * Math.Exp(-i / tau));
        Dsp.BandPass(burst, rate, rng.Range(2200, 6200), rng.Range(4, 9));
        var gain = rng.Range(0.35, 1.0);
        for (var i = 0; i < length && offset + i < output.Length; i++)
            output[offset + i] += (float)(burst[i] * gain);

        // A lower knock of the die against the porcelain, on some hits only.
        if (rng.Next() < 0.4)
        {
            var knock = new float[length];
            for (var i = 0; i < length; i++)
                knock[i] = (float)((rng.Next() * 2 - 1) * Math.Exp(-i / (0.004 * rate)));
            Dsp.BandPass(knock, rate, rng.Range(700, 1100), 6);
            for (var i = 0; i < length && offset + i < output.Length; i++)
                output[offset + i] += knock[i] * 0.6f;
        }
    }

    private static void Swish(float[] output, int rate, double start, double end, Prng rng)
    {
        var from = (int)(start * rate);
        var length = (int)((end - start) * rate);
        var noise = new float[length];
        for (var i = 0; i < length; i++)
            noise[i] = (float)(rng.Next() * 2 - 1);
        Dsp.BandPass(noise, rate, 1500, 0.8);
        for (var i = 0; i < length && from + i < output.Length; i++)
            output[from + i] += (float)(noise[i] * 0.06 * Math.Sin(Math.PI * i / length));
    }
}
