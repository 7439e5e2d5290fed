/*
 * Climbs from the test binaries' folder to the nearest parent holding BauCua.sln, and builds the
 * assets path on that root, which is looked up once.
 */
namespace BauCua.Desktop.Tests.Support;

/// <summary>Folders of the repository the tests run from.</summary>
internal static class RepoPaths
{
    public static string Root { get; } = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "BauCua.sln")))
                return dir.FullName;
        }
        // Thrown inside the static initialiser, so a caller sees it wrapped in a
        // TypeInitializationException.
        throw new InvalidOperationException("BauCua.sln not found above " + AppContext.BaseDirectory);
    }
}
