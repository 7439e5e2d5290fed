using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace BauCua.Engine.Files;

/// <summary>
/// Reads a file that anyone may have put there. Links are followed, but only a regular file is read: a FIFO
/// would wait for a writer forever and a device never ends. A link loop is refused, and the size limit holds
/// for the bytes actually read, so a file that grows, or lies about its size, cannot get past it. A missing
/// file is a <see cref="FileNotFoundException"/>; every refusal is an <see cref="UntrustedFileException"/>.
/// </summary>
public static class UntrustedFile
{
    /// <summary>The file's bytes, at most <paramref name="maxBytes"/> of them.</summary>
    public static byte[] Read(string path, long maxBytes) => Read(path, maxBytes, out _);

    /// <summary>The file's bytes and its stamp as it was opened.</summary>
    public static byte[] Read(string path, long maxBytes, out FileStamp stamp)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        return NativeFiles.Available ? ReadNative(path, maxBytes, out stamp) : ReadManaged(path, maxBytes, out stamp);
    }

    /// <summary>The stamp of the file the path leads to, or null when nothing is there.</summary>
    public static FileStamp? StampOf(string path)
    {
        if (NativeFiles.Available)
        {
            var stamp = NativeFiles.Stat(path, out var errno);
            if (stamp is not null)
                return stamp;
            if (NativeFiles.Available)
                return errno is NativeFiles.NoSuchFile or NativeFiles.NotAFolder ? null : throw Failure(path, errno);
        }
        return ManagedStamp(path);
    }

    /// <summary>Throws unless the path leads to a regular file of at most <paramref name="maxBytes"/>, without opening it.</summary>
    public static void CheckRegular(string path, long maxBytes)
    {
        var stamp = StampOf(path) ?? throw new FileNotFoundException($"{path} does not exist", path);
        Refuse(path, stamp, maxBytes);
    }

    private static byte[] ReadNative(string path, long maxBytes, out FileStamp stamp)
    {
        int fd;
        do
            fd = NativeFiles.Open(path, NativeFiles.ReadOnly | NativeFiles.NonBlocking | NativeFiles.CloseOnExec | NativeFiles.NoControllingTerminal, 0);
        while (fd < 0 && Marshal.GetLastPInvokeError() == NativeFiles.Interrupted);
        if (fd < 0)
            throw Failure(path, Marshal.GetLastPInvokeError());
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        var found = NativeFiles.Stat(fd, out var errno);
        if (found is null)
        {
            if (NativeFiles.Available)
                throw Failure(path, errno);
            handle.Dispose();
            return ReadManaged(path, maxBytes, out stamp);
        }
        stamp = found.Value;
        Refuse(path, stamp, maxBytes);
        return ReadAtMost(handle, path, maxBytes, stamp.Size);
    }

    private static byte[] ReadManaged(string path, long maxBytes, out FileStamp stamp)
    {
        stamp = ManagedStamp(path) ?? throw new FileNotFoundException($"{path} does not exist", path);
        Refuse(path, stamp, maxBytes);
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return ReadAtMost(handle, path, maxBytes, stamp.Size);
    }

    private static FileStamp? ManagedStamp(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            try
            {
                info.ResolveLinkTarget(returnFinalTarget: true);
            }
            catch (IOException)
            {
                throw new UntrustedFileException(path, "is a link that leads round in a loop");
            }
        }
        if (Directory.Exists(path))
            return new FileStamp(FileKind.Directory, 0, 0, 0);
        if (!info.Exists)
            return null;
        var kind = (info.Attributes & FileAttributes.Device) != 0 ? FileKind.Device : FileKind.Regular;
        return new FileStamp(kind, info.Length, info.LastWriteTimeUtc.Ticks * 100, 0);
    }

    private static void Refuse(string path, FileStamp stamp, long maxBytes)
    {
        var what = stamp.Kind switch
        {
            FileKind.Regular => null,
            FileKind.Directory => "is a folder, not a file",
            FileKind.Fifo => "is a FIFO (named pipe), not a regular file",
            FileKind.Device => "is a device, not a regular file",
            FileKind.Socket => "is a socket, not a regular file",
            _ => "is not a regular file",
        };
        if (what is null && stamp.Size > maxBytes)
            what = TooLarge(maxBytes);
        if (what is not null)
            throw new UntrustedFileException(path, what);
    }

    private static string TooLarge(long maxBytes) => $"is larger than {maxBytes} bytes";

    // Reads one byte past the limit, so a file that grew after it was measured is caught too.
    private static byte[] ReadAtMost(SafeFileHandle handle, string path, long maxBytes, long expected)
    {
        var buffer = new byte[(int)Math.Min(maxBytes, Math.Max(expected, 0)) + 1];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes)
                    throw new UntrustedFileException(path, TooLarge(maxBytes));
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1, (long)buffer.Length * 2));
            }
            var read = RandomAccess.Read(handle, buffer.AsSpan(total), total);
            if (read == 0)
                break;
            total += read;
        }
        if (total > maxBytes)
            throw new UntrustedFileException(path, TooLarge(maxBytes));
        return total == buffer.Length ? buffer : buffer[..total];
    }

    private static Exception Failure(string path, int errno) => errno switch
    {
        NativeFiles.NoSuchFile or NativeFiles.NotAFolder => new FileNotFoundException($"{path} does not exist", path),
        NativeFiles.TooManyLinks => new UntrustedFileException(path, "is a link that leads round in a loop"),
        NativeFiles.AccessDenied => new UnauthorizedAccessException($"{path}: permission denied"),
        _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(errno)}"),
    };
}
