using System.Reflection;
using BauCua.Engine.Hosting;
using BauCua.Engine.Sequences;
using BauCua.Platform;

namespace BauCua.Engine.Headless;

/// <summary>
/// A host without window or sound device for tests: frames are stepped by hand, sound calls and log lines are
/// recorded, links are collected (and open, unless told they do not). Services not given default to an empty
/// memory store, a clock fixed at 2025-01-01 12:00 and a random source seeded with 0.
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

    /// <summary>Steps frames of <paramref name="dt"/> seconds until at least <paramref name="seconds"/> have passed, or the game quits.</summary>
    public void RunFor(double seconds, double dt = 1.0 / 60)
    {
        var frame = FrameTime.FromSeconds(dt);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(frame, TimeSpan.Zero, nameof(dt));
        var end = Time + FrameTime.FromSeconds(seconds);
        while (Time < end && !QuitRequested)
            Step(frame);
    }
}
