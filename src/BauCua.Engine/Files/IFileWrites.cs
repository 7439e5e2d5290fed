namespace BauCua.Engine.Files;

/// <summary>
/// The steps of a safe file write, as a seam: the writer makes a new temporary file, writes it, syncs it to
/// the disk and only then renames it over the old file, so that a crash leaves either file whole.
/// </summary>
public interface IFileWrites
{
    /// <summary>A new, empty file at <paramref name="path"/>, replacing any file there.</summary>
    Stream Create(string path);

    /// <summary>Waits until what was written to <paramref name="stream"/> is on the disk.</summary>
    void Sync(Stream stream);

    /// <summary>Renames <paramref name="source"/> over <paramref name="target"/> in one step.</summary>
    void Replace(string source, string target);

    /// <summary>
    /// Swaps <paramref name="source"/> and an existing <paramref name="target"/> in one step, so that what the
    /// target held is left at the source's path, never lost; false, having done nothing, where it cannot.
    /// </summary>
    bool Exchange(string source, string target) => false;
}

/// <summary>The real file system.</summary>
public sealed class SystemFileWrites : IFileWrites
{
    public static SystemFileWrites Instance { get; } = new();

    public Stream Create(string path) => new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    public void Sync(Stream stream)
    {
        if (stream is FileStream file)
            file.Flush(flushToDisk: true);
        else
            stream.Flush();
    }

    public void Replace(string source, string target) => File.Move(source, target, overwrite: true);

    public bool Exchange(string source, string target) => NativeFiles.Exchange(source, target);
}
