/*
 * Builds a scene loader or a headless host over a temporary assets folder, registering the
 * assembly that holds Probe so that scene files can name the test components declared there.
 */
using BauCua.Engine.Headless;
using BauCua.Engine.Loading;
using BauCua.Platform;

namespace BauCua.Engine.Tests.Fixtures;

public static class Loaders
{
    /// <summary>A loader that knows the test project's probe components.</summary>
    public static SceneLoader For(TempAssets assets, RecordingLog? log = null) =>
        new(assets.Root, new ComponentRegistry([typeof(Probe).Assembly]), new RecordingAudio(), log ?? new RecordingLog());

    public static HeadlessHost Host(TempAssets assets, ISettingsStore? settings = null) =>
        new(assets.Root, [typeof(Probe).Assembly], settings: settings);
}
