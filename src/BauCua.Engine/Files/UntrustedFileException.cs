namespace BauCua.Engine.Files;

/// <summary>A file that was not read, and why, in a few words that follow its path.</summary>
public sealed class UntrustedFileException(string path, string reason) : IOException($"{path}: {reason}")
{
    public string FilePath { get; } = path;

    /// <summary>Why it was refused, without the path.</summary>
    public string Reason { get; } = reason;
}
