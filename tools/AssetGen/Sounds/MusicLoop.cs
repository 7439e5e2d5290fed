using BauCua.AssetGen.Core;

namespace BauCua.AssetGen.Sounds;

/// <summary>
/// The background music: a plucked pentatonic tune over bass plucks, a soft drone and a wood block, eight
/// bars at 100 BPM. Every voice is mixed circularly into one loop-length buffer, so tails that run past the end
/// continue at the start and the loop point is seamless.
/// </summary>
internal static class MusicLoop
{
    /// <summary>Sample rate of the music.</summary>
    public const int Rate = 22050;

    private const double beatSeconds = 0.6;
    private const int loopBeats = 32;

    private static readonly (int Note, double Beats)[] tune =
    [
        (76, 1), (79, 1), (81, 1), (79, 0.5), (76, 0.5),
        (74, 1), (76, 0.5), (74, 0.5), (72, 2),
        (69, 1), (72, 1), (74, 1), (76, 1),
        (79, 1.5), (76, 0.5), (74, 2),
        (76, 1), (79, 1), (81, 1), (84, 1),
        (81, 1), (79, 0.5), (81, 0.5), (79, 1), (76, 1),
        (74, 1), (76, 1), (79, 0.5), (76, 0.5), (74, 1),
        (72, 3), (0, 1),
    ];

    private static readonly int[] barRoots = [48, 43, 45, 43, 48, 45, 43, 48];

    /// <summary>Renders exactly one loop (19.2 s).</summary>
    public static float[] Render()
    {
        var loop = new float[(int)Math.Round(loopBeats * beatSeconds * Rate)];
        var at = 0.0;
        foreach (var (note, beats) in tune)
        {
            if (note > 0)
            {
                Pluck(loop, at, Dsp.Midi(note), 0.9, 0.32);
                // Two soft echoes half a beatSeconds apart give the pluck some room.
                Pluck(loop, at + beatSeconds / 2, Dsp.Midi(note), 0.9, 0.09);
                Pluck(loop, at + beatSeconds, Dsp.Midi(note), 0.9, 0.035);
            }
            at += beats * beatSeconds;
        }
        for (var bar = 0; bar < barRoots.Length; bar++)
        {
            var start = bar * 4 * beatSeconds;
            Bass(loop, start, Dsp.Midi(barRoots[bar]), 0.34);
            Bass(loop, start + 2 * beatSeconds, Dsp.Midi(barRoots[bar] + 7), 0.24);
            Block(loop, start + beatSeconds, bar * 2);
            Block(loop, start + 3 * beatSeconds, bar * 2 + 1);
        }
        Drone(loop);
        return Dsp.Normalize(loop, 0.7f);
    }

    private static void Pluck(float[] loop, double at, double freq, double tau, double gain)
    {
        var start = (int)Math.Round(at * Rate);
        var length = (int)(Rate * tau * 4);
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / Rate;
            // The string is pressed into pitch from a little below, as on a zither.
            var bend = 1 - 0.012 * Math.Exp(-t / 0.03);
            var vibrato = 1 + 0.003 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.4);
            phase += 2 * Math.PI * freq * bend * vibrato / Rate;
            var v = 0.0;
            for (var h = 1; h <= 6; h++)
                v += Math.Pow(h, -1.4) * Math.Exp(-t * Math.Pow(h, 0.8) / tau) * Math.Sin(h * phase);
            var attack = Math.Min(1, t / 0.003);
            loop[(start + i) % loop.Length] += (float)(gain * attack * v);
        }
    }

    private static void Bass(float[] loop, double at, double freq, double gain)
    {
        var start = (int)Math.Round(at * Rate);
        var length = (int)(Rate * 1.6);
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / Rate;
            var env = Math.Min(1, t / 0.008) * Math.Exp(-t / 0.45);
            var v = Math.Sin(2 * Math.PI * freq * t) + 0.3 * Math.Sin(4 * Math.PI * freq * t) * Math.Exp(-t / 0.15);
            loop[(start + i) % loop.Length] += (float)(gain * env * v);
        }
    }

    private static void Block(float[] loop, double at, int index)
    {
        var start = (int)Math.Round(at * Rate);
        var length = (int)(Rate * 0.05);
        var rng = new Prng(0xB10C + (ulong)index);
        var hit = new float[length];
        for (var i = 0; i < length; i++)
            hit[i] = (float)((rng.Next() * 2 - 1) * Math.Exp(-i / (0.006 * Rate)));
        Dsp.BandPass(hit, Rate, 1250, 8);
        for (var i = 0; i < length; i++)
            loop[(start + i) % loop.Length] += hit[i] * 0.25f;
    }

    private static void Drone(float[] loop)
    {
        var seconds = (double)loop.Length / Rate;
        // Each frequency is rounded to a whole number of cycles per loop, so the drone itself wraps cleanly.
        double Whole(double f) => Math.Round(f * seconds) / seconds;
        var low = Whole(Dsp.Midi(36));
        var fifth = Whole(Dsp.Midi(43));
        var swell = Whole(1 / (8 * beatSeconds));
        for (var i = 0; i < loop.Length; i++)
        {
            var t = (double)i / Rate;
            var breath = 0.75 + 0.25 * Math.Sin(2 * Math.PI * swell * t);
            var v = Math.Sin(2 * Math.PI * low * t) + 0.6 * Math.Sin(2 * Math.PI * fifth * t) + 0.15 * Math.Sin(4 * Math.PI * fifth * t);
            loop[i] += (float)(0.07 * breath * v);
        }
    }
}
