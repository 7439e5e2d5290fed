namespace BauCua.AssetGen.Sounds;

/// <summary>A bright four-note bell arpeggio rising over a pentatonic chord, played with the result banner.</summary>
internal static class Chime
{
    private static readonly (int Note, double At)[] notes = [(84, 0.0), (88, 0.07), (91, 0.14), (96, 0.21)];

    // Inharmonic bell partials: frequency ratio, level and decay time.
    private static readonly (double Ratio, double Level, double Tau)[] partials =
        [(1.0, 1.0, 0.30), (2.0, 0.35, 0.16), (2.76, 0.25, 0.09), (5.4, 0.08, 0.04)];

    /// <summary>About 0.8 s at <paramref name="rate"/> Hz.</summary>
    public static float[] Render(int rate)
    {
        var output = new float[(int)(rate * 0.8)];
        foreach (var (note, at) in notes)
        {
            var f = Dsp.Midi(note);
            var start = (int)(at * rate);
            for (var i = 0; start + i < output.Length; i++)
            {
                var t = (double)i / rate;
                var attack = Math.Min(1, t / 0.002);
                var v = 0.0;
                foreach (var (ratio, level, tau) in partials)
                    v += level * Math.Exp(-t / tau) * Math.Sin(2 * Math.PI * f * ratio * t);
                output[start + i] += (float)(v * attack);
            }
        }
        Dsp.Fade(output, rate, 0, 0.06);
        return Dsp.Normalize(output, 0.8f);
    }
}
