namespace BauCua.Engine.Loading;

/// <summary>A scene file was refused. The message is the file's path followed by every problem, one a line.</summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(string filePath, IReadOnlyList<string> problems, Exception? inner = null)
        : base(Compose(filePath, problems), inner)
    {
        FilePath = filePath;
        Problems = problems;
    }

    /// <summary>The scene file that was refused.</summary>
    public string FilePath { get; }

    /// <summary>Every problem found, in the order the file was read.</summary>
    public IReadOnlyList<string> Problems { get; }

    private static string Compose(string filePath, IReadOnlyList<string> problems)
    {
        var noun = problems.Count == 1 ? "problem" : "problems";
        return $"{filePath}: scene refused, {problems.Count} {noun}:" + string.Concat(problems.Select(p => "\n  " + p));
    }
}
