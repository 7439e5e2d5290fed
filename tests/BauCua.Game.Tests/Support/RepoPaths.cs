/*
 * Gives the tests the assets folder by climbing from the test binaries' folder, once per process.
 */
namespace BauCua.Game.Tests.Support;

/// <summary>Finds the checkout's assets folder from wherever the tests run.</summary>
public static class RepoPaths
{
    private static readonly Lazy<string> assets = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            // A folder named assets is not enough: without scenes/ChoiNgay.json in it, the climb
            // goes on to the parent.
            string candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "scenes", "ChoiNgay.json")))
                return candidate;
        }
        throw new DirectoryNotFoundException($"No assets/scenes/ChoiNgay.json above {AppContext.BaseDirectory}.");
    });

    public static string Assets => assets.Value;
}
