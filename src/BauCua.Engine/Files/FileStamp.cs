namespace BauCua.Engine.Files;

/// <summary>What a path names once links are followed.</summary>
public enum FileKind
{
    Regular,
    Directory,
    Fifo,
    Device,
    Socket,
    Other,
}

/// <summary>
/// A cheap fingerprint of a file: its kind, size, last change and inode (0 where the platform does not say).
/// Two equal stamps mean the file was not written in between, short of a deliberate forgery.
/// </summary>
public readonly record struct FileStamp(FileKind Kind, long Size, long ModifiedNanoseconds, ulong Inode);
