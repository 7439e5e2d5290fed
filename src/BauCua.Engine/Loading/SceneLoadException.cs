namespace BauCua.Engine.Loading;

/// <summary>A scene file, or a message catalogue the scenes name their texts from, was refused. The message is the file's path followed by every problem, one a line.</summary>
public sealed class SceneLoadException : Exception
{
    /// <param name="refused">What the file is, as the message says it: a scene, a catalogue.</param>
    public SceneLoadException(string filePath, IReadOnlyList<string> problems, Exception? inner = null, string refused = "scene")
        : base(Compose(filePath, problems, refused), inner)
    {
        FilePath = filePath;
        Problems = problems;
    }

    /// <summary>The scene file that was refused.</summary>
    public string FilePath { get; }

    /// <summary>Every problem found, in the order the file was read.</summary>
    public IReadOnlyList<string> Problems { get; }

    private static string Compose(string filePath, IReadOnlyList<string> problems, string refused)
    {
        var noun = problems.Count == 1 ? "problem" : "problems";
        return $"{filePath}: {refused} refused, {problems.Count} {noun}:" + string.Concat(problems.Select(p => "\n  " + p));
    }
}
