using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BauCua.Engine.Files;

/// <summary>
/// One game per data folder. The first game holds an exclusive lock on a small file in the folder for as
/// long as it runs; the kernel lets go of it when the process ends, however it ends, so a killed game never
/// leaves a stale lock. The file itself stays: removing it would let a third game lock a new file while the
/// second still holds the old one. A lock path that cannot be used as a lock (a folder, a link, a FIFO, no
/// permission) throws <see cref="DataFolderLockException"/>: the game never plays without its lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "baucua.lock";

    private readonly SafeFileHandle handle;

    private DataFolderLock(SafeFileHandle handle, string path)
    {
        this.handle = handle;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>
    /// Takes the lock of <paramref name="dataDir"/>, making the folder when it is missing; null when another
    /// running process holds it (a lock left by a process that is gone is free). Throws
    /// <see cref="DataFolderLockException"/> when no lock can be taken there at all.
    /// </summary>
    public static DataFolderLock? TryAcquire(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderLockException(path, e is UnauthorizedAccessException ? LockProblem.Denied : LockProblem.Other, e.Message);
        }
        // A link is refused before it is opened: opening would follow it, and creating would make its target.
        if (new FileInfo(path).LinkTarget is { } target)
            throw new DataFolderLockException(path, LockProblem.Link, $"it is a symbolic link (to {target})");
        if (Directory.Exists(path))
            throw new DataFolderLockException(path, LockProblem.Folder, "it is a folder");
        return OperatingSystem.IsLinux() ? AcquireNative(path) : AcquireManaged(path);
    }

    public void Dispose() => handle.Dispose();

    private static DataFolderLock? AcquireNative(string path)
    {
        int fd;
        try
        {
            do
                fd = NativeFiles.Open(path, NativeFiles.ReadWrite | NativeFiles.Create | NativeFiles.CloseOnExec | NativeFiles.NonBlocking, Convert.ToInt32("644", 8));
            while (fd < 0 && Marshal.GetLastPInvokeError() == NativeFiles.Interrupted);
        }
        catch (DllNotFoundException)
        {
            return AcquireManaged(path);
        }
        if (fd < 0)
            throw Unusable(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (NativeFiles.Stat(fd, out _) is { Kind: not FileKind.Regular })
        {
            handle.Dispose();
            throw new DataFolderLockException(path, LockProblem.NotAFile, "it is not a regular file (a FIFO, a device or a socket)");
        }
        int result;
        do
            result = NativeFiles.Flock(fd, NativeFiles.LockExclusive | NativeFiles.LockNonBlocking);
        while (result != 0 && Marshal.GetLastPInvokeError() == NativeFiles.Interrupted);
        if (result == 0)
            return new DataFolderLock(handle, path);
        var errno = Marshal.GetLastPInvokeError();
        handle.Dispose();
        if (errno == NativeFiles.WouldBlock)
            return null;
        throw Unusable(path, errno);
    }

    private static DataFolderLockException Unusable(string path, int errno) => errno switch
    {
        NativeFiles.AccessDenied or NativeFiles.ReadOnlyFileSystem => new(path, LockProblem.Denied, Marshal.GetPInvokeErrorMessage(errno)),
        NativeFiles.IsAFolder => new(path, LockProblem.Folder, "it is a folder"),
        NativeFiles.TooManyLinks => new(path, LockProblem.Link, "it is a link that leads round in a loop"),
        _ => new(path, LockProblem.Other, Marshal.GetPInvokeErrorMessage(errno)),
    };

    // Elsewhere an open that shares nothing is the lock: Windows refuses a second one outright.
    private static DataFolderLock? AcquireManaged(string path)
    {
        try
        {
            return new DataFolderLock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), path);
        }
        catch (IOException e) when (File.Exists(path) && e is not FileNotFoundException and not DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderLockException(path, e is UnauthorizedAccessException ? LockProblem.Denied : LockProblem.Other, e.Message);
        }
    }
}
