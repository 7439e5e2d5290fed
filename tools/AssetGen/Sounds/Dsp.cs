namespace BauCua.AssetGen.Sounds;

/// <summary>Small signal helpers shared by the sound renderers.</summary>
internal static class Dsp
{
    /// <summary>Scales a buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        var max = buffer.Max(Math.Abs);
        if (max > 0)
        {
            var k = peak / max;
            for (var i = 0; i < buffer.Length; i++)
                buffer[i] *= k;
        }
        return buffer;
    }

    /// <summary>Short linear fades at both ends, so a one-shot starts and stops without a click.</summary>
    public static float[] Fade(float[] buffer, int rate, double inSeconds, double outSeconds)
    {
        var fin = (int)(rate * inSeconds);
        var fout = (int)(rate * outSeconds);
        for (var i = 0; i < fin && i < buffer.Length; i++)
            buffer[i] *= i / (float)fin;
        for (var i = 0; i < fout && i < buffer.Length; i++)
            buffer[buffer.Length - 1 - i] *= i / (float)fout;
        return buffer;
    }

    /// <summary>A two-pole resonant band-pass (RBJ biquad) run in place over <paramref name="x"/>.</summary>
    public static void BandPass(Span<float> x, int rate, double freq, double q)
    {
        var w = 2 * Math.PI * freq / rate;
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        var b0 = alpha / a0;
        var b2 = -alpha / a0;
        var a1 = -2 * Math.Cos(w) / a0;
        var a2 = (1 - alpha) / a0;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var y = b0 * x[i] + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1;
            x1 = x[i];
            y2 = y1;
            y1 = y;
            x[i] = (float)y;
        }
    }

    /// <summary>Frequency of MIDI note <paramref name="note"/> (69 = A 440 Hz).</summary>
    public static double Midi(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);
}
