/*
 * Starts a headless host on the repository's assets with a memory store and loads the Menu scene,
 * so a test can act and then read the result.
 */
using BauCua.Game;
using BauCua.Testing;
using BauCua.Engine.Headless;
using BauCua.Game.Menu;
using BauCua.Platform;

namespace BauCua.Game.Tests.Support;

/// <summary>The shipped scenes on a headless host, started at the Menu.</summary>
internal sealed class MenuFixture
{
    public MenuFixture(MemorySettingsStore? store = null, ScriptedRandom? random = null)
    {
        // Passing a store lets a test fill it before the scene loads.
        Store = store ?? new MemorySettingsStore();
        Host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], Store, random);
        Host.LoadScene("Menu");
    }

    public HeadlessHost Host { get; }

    public MemorySettingsStore Store { get; }

    /// <summary>
    /// Read from the host at each access, so it follows a scene change.
    /// </summary>
    public string? Scene => Host.CurrentScene;

    public menu Menu => Host.Component<menu>();

    public bool Shown(string name) => Host.Find<ISceneObject>(name).Visible;
}
