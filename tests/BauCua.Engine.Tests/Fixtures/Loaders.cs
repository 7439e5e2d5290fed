using BauCua.Engine.Headless;
using BauCua.Engine.Loading;

namespace BauCua.Engine.Tests.Fixtures;

public static class Loaders
{
    /// <summary>A loader that knows the test project's components besides the game's.</summary>
    public static SceneLoader For(TempAssets assets, RecordingLog? log = null) =>
        new(assets.Root, ComponentRegistry.ForGame([typeof(Probe).Assembly]), new RecordingAudio(), log ?? new RecordingLog());

    public static HeadlessHost Host(TempAssets assets, BauCua.Game.ISettingsStore? settings = null) =>
        new(assets.Root, settings: settings, componentAssemblies: [typeof(Probe).Assembly]);
}
