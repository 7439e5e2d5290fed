using System.Numerics;

namespace BauCua.Engine.Scenes;

/// <summary>What an animator parameter plays on its target while the parameter is true.</summary>
public abstract class Motion
{
    /// <summary>Moves the motion on by one frame, given whether its parameter is set.</summary>
    public abstract void Advance(TimeSpan dt, bool on);

    /// <summary>Whether the next tick can still change the pose, given whether the parameter is set: a motion at rest needs no frames.</summary>
    public abstract bool Moving(bool on, bool reducedMotion);

    /// <summary>Called when its parameter is set on, even when it was on already; most motions carry on as they are.</summary>
    public virtual void Restart()
    {
    }

    /// <summary>Adds this motion's share to the target's pose.</summary>
    public abstract void Apply(ref Vector2 offset, ref float alpha, ref float rotation, bool reducedMotion);
}
