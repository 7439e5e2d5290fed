using System.Runtime.InteropServices;

namespace BauCua.Engine.Files;

/// <summary>
/// The few Linux calls the managed file API lacks: an open that does not wait for a writer (a FIFO), the file
/// type and identity of an open file, and an advisory lock the kernel drops with the process. statx has the
/// same layout on every architecture, unlike struct stat.
/// </summary>
internal static partial class NativeFiles
{
    internal const int ReadOnly = 0;
    internal const int ReadWrite = 2;
    internal const int Create = 0x40;
    internal const int NoControllingTerminal = 0x100;
    internal const int NonBlocking = 0x800;
    internal const int CloseOnExec = 0x80000;

    internal const int LockExclusive = 2;
    internal const int LockNonBlocking = 4;

    internal const int NoSuchFile = 2;
    internal const int AccessDenied = 13;
    internal const int NotAFolder = 20;
    internal const int WouldBlock = 11;
    internal const int TooManyLinks = 40;
    internal const int IsAFolder = 21;
    internal const int ReadOnlyFileSystem = 30;
    internal const int Interrupted = 4;

    private const int emptyPath = 0x1000;
    private const int currentFolder = -100;
    private const uint basicStats = 0x7ff;
    private const int statxSize = 256;

    private static bool statxMissing;

    /// <summary>Linux with the calls above; elsewhere the managed fallbacks run.</summary>
    internal static bool Available => OperatingSystem.IsLinux() && !statxMissing;

    /// <summary>The type, size, change time and inode of an open file; null when the call failed (see errno) or is missing.</summary>
    internal static FileStamp? Stat(int fd, out int errno) => Stat(fd, "", emptyPath, out errno);

    /// <summary>The same of the file a path leads to, links followed.</summary>
    internal static FileStamp? Stat(string path, out int errno) => Stat(currentFolder, path, 0, out errno);

    private static unsafe FileStamp? Stat(int dirfd, string path, int flags, out int errno)
    {
        errno = 0;
        byte* buffer = stackalloc byte[statxSize];
        int result;
        try
        {
            result = statx(dirfd, path, flags, basicStats, buffer);
        }
        catch (EntryPointNotFoundException)
        {
            statxMissing = true;
            return null;
        }
        if (result != 0)
        {
            errno = Marshal.GetLastPInvokeError();
            return null;
        }
        var mode = *(ushort*)(buffer + 28);
        var inode = *(ulong*)(buffer + 32);
        var size = *(ulong*)(buffer + 40);
        var seconds = *(long*)(buffer + 112);
        var nanoseconds = *(uint*)(buffer + 120);
        return new FileStamp(KindOf(mode), (long)size, seconds * 1_000_000_000 + nanoseconds, inode);
    }

    private static FileKind KindOf(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Directory,
        0x1000 => FileKind.Fifo,
        0x2000 or 0x6000 => FileKind.Device,
        0xC000 => FileKind.Socket,
        _ => FileKind.Other,
    };

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    internal static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    internal static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    internal static partial int Flock(int fd, int operation);

    /// <summary>Swaps two paths in one step (renameat2 with RENAME_EXCHANGE); false where the system or the file system cannot.</summary>
    internal static bool Exchange(string first, string second)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return renameat2(currentFolder, first, currentFolder, second, renameExchange) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private const uint renameExchange = 2;

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int renameat2(int olddirfd, string oldpath, int newdirfd, string newpath, uint flags);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int statx(int dirfd, string path, int flags, uint mask, byte* buffer);
}
