using BauCua.Testing;

namespace BauCua.Bench.Support;

/// <summary>The checkout the benchmarks run from, and the build outputs inside it.</summary>
internal static class RepoFolders
{
    public static string Root => RepoPaths.Root;

    public static string Assets => RepoPaths.Assets;

    /// <summary>The apphost of a project built in the same configuration as this harness.</summary>
    public static string Executable(string projectFolder, string name)
    {
        // The harness sits in bin/<configuration>/<framework>/; its siblings are built the same way.
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = framework.Parent!.Name;
        return Path.Combine(Root, projectFolder, "bin", configuration, framework.Name, name);
    }
}
