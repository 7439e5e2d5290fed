namespace BauCua.Engine.Loading;

/// <summary>Why the loader's reflection is safe in a trimmed or native build.</summary>
internal static class RootedComponents
{
    /// <summary>The reason given where the trim analysis cannot see which members the scene files name.</summary>
    public const string Reason =
        "Scene files name component classes, fields and methods at run time; a trimmed build keeps the component " +
        "assemblies whole (TrimmerRootAssembly in BauCua.Desktop.csproj).";
}
