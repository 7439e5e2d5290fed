/*
 * Runs each scene of the repository's real assets folder on a headless host for two seconds,
 * expecting it to stay current and log no warnings. Scene names come from the loader, so a newly
 * added scene is covered without editing the test.
 */
using BauCua.Engine.Headless;

namespace BauCua.Engine.Tests.Loading;

public sealed class ShippedScenesTests
{
    private static string AssetsRoot()
    {
        // Climbs from the test binaries until a folder holds both assets/scenes and the solution
        // file.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "scenes")) && File.Exists(Path.Combine(dir.FullName, "BauCua.sln")))
                return assets;
        }
        throw new DirectoryNotFoundException("No assets/scenes beside BauCua.sln above " + AppContext.BaseDirectory);
    }

    public static TheoryData<string> SceneNames() => [.. new HeadlessHost(AssetsRoot()).Loader.SceneNames()];

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_shipped_scene_loads_starts_and_runs_without_warnings(string scene)
    {
        var host = new HeadlessHost(AssetsRoot());

        host.LoadScene(scene);
        host.RunFor(2);

        Assert.Equal(scene, host.CurrentScene);
        Assert.Empty(host.RecordedLog.Warnings);
    }
}
