namespace BauCua.Testing;

/// <summary>
/// The checkout that tests and benchmarks run from, found by walking up from the running assembly to the
/// folder holding the solution file. Linked into every project that needs it.
/// </summary>
internal static class RepoPaths
{
    private static readonly Lazy<string> root = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "BauCua.sln")))
                return dir.FullName;
        }
        throw new DirectoryNotFoundException($"No BauCua.sln above {AppContext.BaseDirectory}.");
    });

    public static string Root => root.Value;

    public static string Assets => Path.Combine(Root, "assets");
}
