using BauCua.Platform;

namespace BauCua.Engine.Scenes;

/// <summary>
/// A burst of particles thrown out from the centre of its rectangle. The burst is a fixed function of the time
/// since it was last shown, drawn from a seed made of the object's name, so it looks the same on every run.
/// </summary>
public sealed class ParticleNode : SceneNode, IParticleEffect
{
    private const float gravity = 0.9f;
    private readonly ParticleState[] states;
    private readonly float[] velocityX;
    private readonly float[] velocityY;
    private readonly float[] delay;
    private readonly float[] life;
    private Sprite? sprite;
    private TimeSpan elapsed;
    private bool wasShown;
    // The version the particles were last placed for; they are placed when read.
    private long placedFor = -1;

    public ParticleNode(string name, RectF rect, Sprite? sprite, int count, float seconds)
        : base(name, NodeKind.Particles, rect)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        this.sprite = sprite;
        Seconds = seconds;
        states = new ParticleState[count];
        velocityX = new float[count];
        velocityY = new float[count];
        delay = new float[count];
        life = new float[count];
        Seed(StableHash(name));
        wasShown = IsShownInHierarchy;
    }

    /// <summary>The image every particle draws.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set => Set(ref sprite, value);
    }

    /// <summary>How many particles one burst throws.</summary>
    public int Count => states.Length;

    /// <summary>How long a burst lasts.</summary>
    public float Seconds { get; }

    /// <summary>Time since the burst last started.</summary>
    public TimeSpan Elapsed => elapsed;

    /// <summary>Whether the current burst still has particles to draw.</summary>
    public bool IsPlaying => !ReducedMotion && elapsed.TotalSeconds < Seconds;

    /// <summary>When set, bursts throw nothing: every particle stays unseen.</summary>
    public bool ReducedMotion { get; set => Set(ref field, value); }

    /// <summary>The particles as of the last tick; a particle not yet thrown or already gone has alpha 0.</summary>
    public ReadOnlySpan<ParticleState> Particles
    {
        get
        {
            if (placedFor != Version)
                Place();
            return states;
        }
    }

    /// <summary>Moves the burst on by one frame while the object is shown; showing it again restarts it.</summary>
    public void Tick(TimeSpan dt)
    {
        var shown = IsShownInHierarchy;
        if (shown)
            MoveTo(wasShown ? elapsed + dt : TimeSpan.Zero);
        wasShown = shown;
    }

    /// <summary>Starts the burst over from its first moment.</summary>
    public void Restart() => MoveTo(TimeSpan.Zero);

    protected override void OnShown() => Restart();

    private void Seed(int seed)
    {
        var random = new Random(seed);
        var reach = MathF.Max(Rect.W, Rect.H) / 2f;
        for (var i = 0; i < states.Length; i++)
        {
            var angle = (float)(random.NextDouble() * Math.Tau);
            life[i] = Seconds * (0.6f + (0.4f * (float)random.NextDouble()));
            var speed = reach * (0.5f + (0.5f * (float)random.NextDouble())) / life[i];
            velocityX[i] = MathF.Cos(angle) * speed;
            velocityY[i] = MathF.Sin(angle) * speed;
            delay[i] = (Seconds - life[i]) * (float)random.NextDouble();
        }
    }

    // The particles are a function of the time only while some of them show: a burst that is over, or not
    // begun, draws nothing at either time, so its time moves on without a change to draw.
    private void MoveTo(TimeSpan time)
    {
        if (time == elapsed)
            return;
        var wasPlaying = IsPlaying;
        elapsed = time;
        if (wasPlaying || IsPlaying)
            Changed();
    }

    // Headless turns show and hide the burst without anything reading it, so the work waits for a reader.
    private void Place()
    {
        placedFor = Version;
        var t = (float)elapsed.TotalSeconds;
        var centreX = Rect.X + (Rect.W / 2f);
        var centreY = Rect.Y + (Rect.H / 2f);
        var fall = gravity * Rect.H / (Seconds * Seconds);
        for (var i = 0; i < states.Length; i++)
        {
            var age = t - delay[i];
            if (ReducedMotion || age < 0f || age >= life[i])
            {
                states[i] = new ParticleState(centreX, centreY, 0f, 0f);
                continue;
            }
            var left = 1f - (age / life[i]);
            states[i] = new ParticleState(
                centreX + (velocityX[i] * age),
                centreY + (velocityY[i] * age) + (0.5f * fall * age * age),
                left,
                0.4f + (0.6f * left));
        }
    }

    // string.GetHashCode changes from process to process; the burst must not.
    private static int StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
            hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }
}
