using System.Numerics;

namespace BauCua.Engine.Scenes;

/// <summary>
/// Wiggles the target around its place while on; it stands still again as soon as it is off. With a settle
/// time it wiggles that long after each start and then eases to rest, though still on: a shape at rest changes
/// nothing, so nothing is drawn again while the player thinks.
/// </summary>
public sealed class ShakeMotion(float amplitude, float period, float? settle = null) : Motion
{
    // How long the wiggle takes to ease to rest once the settle time is over.
    private const float easeSeconds = 0.25f;
    private readonly long periodTicks = TimeSpan.FromSeconds(period).Ticks;
    private TimeSpan shaking;
    private bool on;

    /// <summary>Seconds of full wiggle after each start before it eases to rest; null to wiggle as long as it is on.</summary>
    public float? Settle { get; } = settle;

    /// <summary>Largest displacement in canvas pixels.</summary>
    public float Amplitude { get; } = amplitude;

    /// <summary>Seconds for one full wiggle.</summary>
    public float Period { get; } = period;

    public override void Advance(TimeSpan dt, bool on)
    {
        this.on = on;
        shaking = on ? shaking + dt : TimeSpan.Zero;
    }

    // A shake that has eased to rest stays there while it is on.
    public override bool Moving(bool on, bool reducedMotion) =>
        on && !reducedMotion && (Settle is not { } settle || shaking.TotalSeconds < settle + easeSeconds);

    /// <summary>Starts the wiggle again from its full size.</summary>
    public override void Restart() => shaking = TimeSpan.Zero;

    public override void Apply(ref Vector2 offset, ref float alpha, ref float rotation, bool reducedMotion)
    {
        var size = Size();
        if (!on || reducedMotion || size <= 0)
            return;
        // The remainder keeps the phase exact however long the shake runs.
        var phase = (float)(shaking.Ticks % periodTicks) / periodTicks * MathF.Tau;
        offset += new Vector2(size * MathF.Sin(phase), size / 3f * MathF.Sin(2f * phase));
        rotation += size / 4f * MathF.Sin(phase);
    }

    private float Size()
    {
        if (Settle is not { } settle)
            return Amplitude;
        var past = (float)shaking.TotalSeconds - settle;
        return past <= 0 ? Amplitude : Amplitude * MathF.Max(0, 1 - past / easeSeconds);
    }
}
