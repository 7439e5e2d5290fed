using System.Reflection;
using BauCua.Engine.Hosting;
using BauCua.Engine.Sequences;
using BauCua.Platform;

namespace BauCua.Engine.Headless;

/// <summary>
/// A host without window or sound device for tests: frames are stepped by hand, sound calls and log lines are
/// recorded, links are collected (and open, unless told they do not). Services not given default to an empty
/// memory store, a clock fixed at 2025-01-01 12:00 and a random source seeded with 0.
/// Tests find the scene's objects and components, and press at a point, through it.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    /// <summary>The time the default clock shows.</summary>
    public static readonly DateTime DefaultNow = new(2025, 1, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly List<string> openedUrls;

    public HeadlessHost(
        string assetsRoot,
        IEnumerable<Assembly> componentAssemblies,
        ISettingsStore? settings = null,
        IRandom? random = null,
        IClock? clock = null,
        bool operatorAllowed = false,
        bool linksOpen = true)
        : this(assetsRoot, componentAssemblies, settings, random, clock, operatorAllowed, linksOpen, new RecordingLog(), new RecordingAudio(), [])
    {
    }

    private HeadlessHost(
        string assetsRoot,
        IEnumerable<Assembly> componentAssemblies,
        ISettingsStore? settings,
        IRandom? random,
        IClock? clock,
        bool operatorAllowed,
        bool linksOpen,
        RecordingLog log,
        RecordingAudio audio,
        List<string> urls)
        : base(new GameHostOptions
        {
            AssetsRoot = assetsRoot,
            Settings = settings ?? new MemorySettingsStore(),
            Random = random ?? ScriptedRandom.WithFallback(0),
            Clock = clock ?? new FixedClock(DefaultNow),
            Log = log,
            Audio = audio,
            OperatorAllowed = operatorAllowed,
            OpenUrl = url =>
            {
                urls.Add(url);
                return Task.FromResult(linksOpen);
            },
            ComponentAssemblies = [.. componentAssemblies],
        })
    {
        RecordedLog = log;
        RecordedAudio = audio;
        openedUrls = urls;
    }

    public RecordingLog RecordedLog { get; }

    public RecordingAudio RecordedAudio { get; }

    /// <summary>The links the game asked to open, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <summary>One frame of this many seconds.</summary>
    public void Step(double seconds) => Step(FrameTime.FromSeconds(seconds));

    /// <summary>
    /// Moves the game on as <paramref name="frames"/> calls of <c>Step(frame)</c> would, with the same results,
    /// but passes the frames in which nothing can happen in one step each time the game is at rest.
    /// </summary>
    public void RunFrames(long frames, TimeSpan frame)
    {
        while (frames > 0 && !QuitRequested)
            frames -= StepToNextDue(frame, frames);
    }

    /// <summary>
    /// Steps on to the next frame of <paramref name="frame"/> in which something can happen, at most
    /// <paramref name="limit"/> frames on, with the results of stepping every frame: one frame unless the game is
    /// at rest; at rest, the frames before the one a sequence step is due in pass as one step, in which nothing
    /// is due, then that frame is stepped on its own, so what it starts moves for one frame as it would. Returns
    /// how many frames it stood for.
    /// </summary>
    public long StepToNextDue(TimeSpan frame, long limit = long.MaxValue)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(frame, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfLessThan(limit, 1);
        var frames = AtRest ? Math.Min(FramesUntilDue(frame), limit) : 1;
        // Nothing due and no limit: there is no frame to step on to but the next.
        if (frames == long.MaxValue)
            frames = 1;
        if (frames > 1)
            Step(TimeSpan.FromTicks(frame.Ticks * (frames - 1)));
        Step(frame);
        return frames;
    }

    // The frames up to and including the first one that ends at or past the next due step; without one, no end.
    private long FramesUntilDue(TimeSpan frame)
    {
        if (NextDue is not { } due)
            return long.MaxValue;
        var left = (due - Time).Ticks;
        return left <= 0 ? 1 : ((left - 1) / frame.Ticks) + 1;
    }

    /// <summary>Steps frames of <paramref name="dt"/> seconds until at least <paramref name="seconds"/> have passed, or the game quits.</summary>
    public void RunFor(double seconds, double dt = 1.0 / 60)
    {
        var frame = FrameTime.FromSeconds(dt);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(frame, TimeSpan.Zero, nameof(dt));
        var end = Time + FrameTime.FromSeconds(seconds);
        while (Time < end && !QuitRequested)
            Step(frame);
    }

    /// <summary>Presses the topmost pressable button at this canvas point, the focus moving to it; false when there is none.</summary>
    public bool PressAt(float x, float y) =>
        CurrentSceneObject?.ButtonAt(x, y) is { } button && Press(button);

    /// <summary>The current scene's object of this name and type; throws when there is none.</summary>
    public T Find<T>(string name) where T : class =>
        CurrentSceneObject?.Find<T>(name)
        ?? throw new InvalidOperationException($"Scene {CurrentScene ?? "(none)"} has no {typeof(T).Name} called {name}.");

    /// <summary>The current scene's first component of this type; throws when there is none.</summary>
    public T Component<T>() where T : SceneComponent =>
        CurrentSceneObject?.Components.OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"Scene {CurrentScene ?? "(none)"} has no {typeof(T).Name} component.");
}
