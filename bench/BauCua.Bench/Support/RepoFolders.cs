namespace BauCua.Bench.Support;

/// <summary>Finds the checkout the benchmarks run from, and the folders and build outputs inside it.</summary>
internal static class RepoFolders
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

    /// <summary>The apphost of a project built in the same configuration as this harness.</summary>
    public static string Executable(string projectFolder, string name)
    {
        // The harness sits in bin/<configuration>/<framework>/; its siblings are built the same way.
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = framework.Parent!.Name;
        return Path.Combine(Root, projectFolder, "bin", configuration, framework.Name, name);
    }
}
