/*
 * Loads each scene found in the shipped assets on a fresh headless host, checking that it runs
 * without warnings and carries the note about a kept save.
 */
using BauCua.Engine.Headless;
using BauCua.Game;
using BauCua.Game.Storage;
using BauCua.Testing;

namespace BauCua.Game.Tests.Scenes;

public sealed class ShippedScenesTests
{
    /// <summary>
    /// The names come from the asset folder, so a new scene is tested without being listed here.
    /// </summary>
    public static TheoryData<string> SceneNames() => [.. new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly]).Loader.SceneNames()];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_shipped_scene_loads_starts_and_runs_without_warnings(string scene)
    {
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly]);

        host.LoadScene(scene);
        host.RunFor(2);

        // Two seconds of running must not lead to another scene.
        Assert.Equal(scene, host.CurrentScene);
        Assert.Empty(host.RecordedLog.Warnings);
    }

    // Another program's version of the saved game may be kept while any screen is up; every screen says where.
    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_shipped_scene_tells_where_a_kept_version_of_the_saved_game_is(string scene)
    {
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly]);

        host.LoadScene(scene);

        Assert.Contains(host.CurrentSceneObject!.Components, component => component is KeptFileNote);
    }
}
