using System.Numerics;
using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>
/// An animation controller: each boolean parameter plays one motion on the target object while it is true.
/// Each tick writes the target's offset, alpha and rotation from all its motions.
/// </summary>
public sealed class Animator : IAnimator
{
    private readonly string[] names;
    private readonly Motion[] motions;
    private readonly bool[] values;
    private readonly ILog log;
    private readonly HashSet<string> warnedUnknown = [];
    private bool reducedMotion;
    // Set once a tick left every motion at rest: the target holds its pose until a parameter or reduced motion changes.
    private bool posed;

    public Animator(string name, SceneNode target, IReadOnlyList<(string Parameter, Motion Motion)> parameters, ILog log)
    {
        Name = name;
        Target = target;
        names = [.. parameters.Select(p => p.Parameter)];
        motions = [.. parameters.Select(p => p.Motion)];
        values = new bool[names.Length];
        this.log = log;
    }

    public string Name { get; }

    /// <summary>The object the motions move.</summary>
    public SceneNode Target { get; }

    /// <summary>The parameter names, in scene-file order.</summary>
    public IReadOnlyList<string> Parameters => names;

    /// <summary>When set, shakes keep their target still; lifts still move.</summary>
    public bool ReducedMotion
    {
        get => reducedMotion;
        set
        {
            posed &= reducedMotion == value;
            reducedMotion = value;
        }
    }

    /// <summary>The motion a parameter plays.</summary>
    public Motion MotionOf(string parameter) => motions[IndexOf(parameter) is var i and >= 0 ? i : throw new KeyNotFoundException(parameter)];

    public void SetBool(string parameter, bool value)
    {
        var i = IndexOf(parameter);
        if (i >= 0)
        {
            posed = false;
            values[i] = value;
            if (value)
                motions[i].Restart();
        }
        else if (warnedUnknown.Add(parameter))
            log.LogWarning($"animator {Name} has no parameter \"{parameter}\"");
    }

    public bool GetBool(string parameter) => IndexOf(parameter) is var i and >= 0 && values[i];

    /// <summary>Whether a later tick can still move the target; false once every motion is at rest.</summary>
    public bool Moving
    {
        get
        {
            for (var i = 0; i < motions.Length; i++)
            {
                if (motions[i].Moving(values[i], ReducedMotion))
                    return true;
            }
            return false;
        }
    }

    /// <summary>Moves every motion on by one frame and poses the target.</summary>
    public void Tick(TimeSpan dt)
    {
        if (posed)
            return;
        var offset = Vector2.Zero;
        var alpha = 1f;
        var rotation = 0f;
        for (var i = 0; i < motions.Length; i++)
        {
            motions[i].Advance(dt, values[i]);
            motions[i].Apply(ref offset, ref alpha, ref rotation, ReducedMotion);
        }
        Target.Offset = offset;
        Target.Alpha = alpha;
        Target.Rotation = rotation;
        posed = !Moving;
    }

    private int IndexOf(string parameter) => Array.IndexOf(names, parameter);
}
