namespace BauCua.Engine.Files;

/// <summary>The one way the game writes a file it keeps: a temporary file beside it, synced, renamed over it.</summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="content"/> to <paramref name="path"/> through <paramref name="temporaryPath"/>; a crash leaves the old or the new file whole.</summary>
    public static void Write(IFileWrites writes, string temporaryPath, string path, ReadOnlySpan<byte> content)
    {
        WriteTemporary(writes, temporaryPath, content);
        writes.Replace(temporaryPath, path);
    }

    /// <summary>The first half of <see cref="Write"/>, for a writer that looks at the file before it renames: the temporary file, written whole and synced.</summary>
    public static void WriteTemporary(IFileWrites writes, string temporaryPath, ReadOnlySpan<byte> content)
    {
        using var stream = writes.Create(temporaryPath);
        stream.Write(content);
        writes.Sync(stream);
    }
}
