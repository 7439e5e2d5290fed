using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BauCua.Engine.Files;

/// <summary>
/// One game per data folder. The first game holds an exclusive lock on a small file in the folder for as
/// long as it runs; the kernel lets go of it when the process ends, however it ends, so a killed game never
/// leaves a stale lock. The file itself stays: removing it would let a third game lock a new file while the
/// second still holds the old one.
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
    /// process holds it. A folder where no lock can be made at all (read-only, say) throws an IOException.
    /// </summary>
    public static DataFolderLock? TryAcquire(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var path = Path.Combine(dataDir, FileName);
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
            throw new IOException($"cannot open the lock file {path}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        var handle = new SafeFileHandle(fd, ownsHandle: true);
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
        throw new IOException($"cannot lock {path}: {Marshal.GetPInvokeErrorMessage(errno)}");
    }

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
    }
}
