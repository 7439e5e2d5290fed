using BauCua.AssetGen.Core;
using SkiaSharp;

namespace BauCua.AssetGen.Draw;

/// <summary>Grain for a wooden frame: faint wavy lines that run round the frame, as in mitred mouldings.</summary>
internal static class WoodGrain
{
    /// <summary>
    /// Draws grain inside the band between <paramref name="outer"/> and <paramref name="depth"/> px in from it,
    /// in <paramref name="tone"/>; <paramref name="seed"/> fixes the pattern.
    /// </summary>
    public static void Frame(SKCanvas canvas, SKRect outer, float radius, float depth, SKColor tone, ulong seed)
    {
        var rng = new Prng(seed);
        canvas.Save();
        using (var clip = Shapes.RoundRect(outer, radius))
            canvas.ClipPath(clip, antialias: true);
        for (var i = 0; i < depth * 0.8f; i++)
        {
            var inset = (float)rng.Range(1, depth);
            using var line = Ink.Stroke(Tone.Fade(tone, (float)rng.Range(0.08, 0.26)), (float)rng.Range(0.6, 1.6));
            line.PathEffect = SKPathEffect.CreateDiscrete((float)rng.Range(30, 70), (float)rng.Range(0.6, 1.6), (uint)(seed + (ulong)i));
            var r = Math.Max(2, radius - inset);
            canvas.DrawRoundRect(SKRect.Inflate(outer, -inset, -inset), r, r, line);
        }
        canvas.Restore();
    }
}
