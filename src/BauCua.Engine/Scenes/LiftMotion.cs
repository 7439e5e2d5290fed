using System.Numerics;

namespace BauCua.Engine.Scenes;

/// <summary>Eases the target to an offset while fading it out while on; eases it back while off.</summary>
public sealed class LiftMotion(Vector2 offset, float seconds) : Motion
{
    private float progress;

    /// <summary>Where the target ends up, relative to its place.</summary>
    public Vector2 Offset { get; } = offset;

    /// <summary>How long the way there (and back) takes.</summary>
    public float Seconds { get; } = seconds;

    public override void Advance(TimeSpan dt, bool on)
    {
        var step = (float)(dt.TotalSeconds / Seconds);
        progress = Math.Clamp(progress + (on ? step : -step), 0f, 1f);
    }

    public override void Apply(ref Vector2 offset, ref float alpha, ref float rotation, bool reducedMotion)
    {
        var eased = progress * progress * (3f - (2f * progress));
        offset += Offset * eased;
        alpha *= 1f - eased;
    }
}
