namespace BauCua.Engine.Files;

/// <summary>What is wrong with a lock path the game cannot use.</summary>
public enum LockProblem
{
    /// <summary>A folder stands where the lock file goes.</summary>
    Folder,

    /// <summary>The lock path is a symbolic link, whole, broken or looping: a link may lead anywhere, so it is never followed.</summary>
    Link,

    /// <summary>A FIFO, a device or a socket.</summary>
    NotAFile,

    /// <summary>The file or its folder may not be opened for writing.</summary>
    Denied,

    /// <summary>Anything else the system refused.</summary>
    Other,
}

/// <summary>The data folder's lock cannot be taken at all: the game must not start, since it could not tell a second game off.</summary>
public sealed class DataFolderLockException(string path, LockProblem problem, string detail)
    : IOException($"cannot use the lock file {path}: {detail}")
{
    public string FilePath { get; } = path;

    public LockProblem Problem { get; } = problem;

    public string Detail { get; } = detail;
}
