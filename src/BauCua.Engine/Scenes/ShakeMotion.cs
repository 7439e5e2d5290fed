using System.Numerics;

namespace BauCua.Engine.Scenes;

/// <summary>Wiggles the target around its place while on; it stands still again as soon as it is off.</summary>
public sealed class ShakeMotion(float amplitude, float period) : Motion
{
    private TimeSpan shaking;
    private bool on;

    /// <summary>Largest displacement in canvas pixels.</summary>
    public float Amplitude { get; } = amplitude;

    /// <summary>Seconds for one full wiggle.</summary>
    public float Period { get; } = period;

    public override void Advance(TimeSpan dt, bool on)
    {
        this.on = on;
        shaking = on ? shaking + dt : TimeSpan.Zero;
    }

    public override void Apply(ref Vector2 offset, ref float alpha, ref float rotation, bool reducedMotion)
    {
        if (!on || reducedMotion)
            return;
        // The remainder keeps the phase exact however long the shake runs.
        var periodTicks = TimeSpan.FromSeconds(Period).Ticks;
        var phase = (float)(shaking.Ticks % periodTicks) / periodTicks * MathF.Tau;
        offset += new Vector2(Amplitude * MathF.Sin(phase), Amplitude / 3f * MathF.Sin(2f * phase));
        rotation += Amplitude / 4f * MathF.Sin(phase);
    }
}
