using BauCua.Bench.Support;

namespace BauCua.Bench.Window;

/// <summary>The empty window and the table's window, both built the same way.</summary>
internal sealed record WindowPrograms(string Empty, string Table)
{
    /// <summary>As this harness was built: Release, run by the JIT.</summary>
    public static WindowPrograms Built => new(
        RepoFolders.Executable("bench/EmptyWindow", "EmptyWindow"), RepoFolders.Executable("bench/TableWindow", "TableWindow"));

    /// <summary>Published with Native AOT, as the Linux package is, each into its own folder under <paramref name="folder"/>.</summary>
    public static WindowPrograms NativeAotIn(string folder) => new(
        Path.Combine(folder, "EmptyWindow", "EmptyWindow"), Path.Combine(folder, "TableWindow", "TableWindow"));
}
