using System.Numerics;

namespace BauCua.Engine.Scenes;

/// <summary>Eases the target to an offset while fading it out while on; eases it back while off.</summary>
public sealed class LiftMotion(Vector2 offset, float seconds) : Motion
{
    // Kept in whole ticks, so one long step lands where many short ones do.
    private long travelled;

    // Converted once: the conversion from seconds is dearer than the rest of a frame's work here.
    private readonly long way = TimeSpan.FromSeconds(seconds).Ticks;

    /// <summary>Where the target ends up, relative to its place.</summary>
    public Vector2 Offset { get; } = offset;

    /// <summary>How long the way there (and back) takes.</summary>
    public float Seconds { get; } = seconds;

    public override void Advance(TimeSpan dt, bool on) =>
        travelled = Math.Clamp(travelled + (on ? dt.Ticks : -dt.Ticks), 0, way);

    public override bool Moving(bool on, bool reducedMotion) => on ? travelled < way : travelled > 0;

    public override void Apply(ref Vector2 offset, ref float alpha, ref float rotation, bool reducedMotion)
    {
        var progress = way == 0 ? 1f : (float)((double)travelled / way);
        var eased = progress * progress * (3f - (2f * progress));
        offset += Offset * eased;
        alpha *= 1f - eased;
    }
}
