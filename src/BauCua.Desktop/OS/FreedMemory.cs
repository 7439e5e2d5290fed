using System.Runtime.InteropServices;

namespace BauCua.Desktop.OS;

/// <summary>
/// How soon the C allocator gives freed memory back. Decoded images, glyph atlases and the GL's buffers are
/// large blocks freed once uploaded; by default glibc raises its mmap threshold after such a free and keeps
/// later ones in its heap, where the game's peak memory carries them.
/// </summary>
internal static partial class FreedMemory
{
    private const int mmapThreshold = -3;
    private const int thresholdBytes = 128 * 1024;

    /// <summary>Fixes the threshold at 128 KiB, as MALLOC_MMAP_THRESHOLD_=131072 would; a user's own setting stands.</summary>
    public static void GoesBackSooner()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("MALLOC_MMAP_THRESHOLD_") is not null)
            return;
        try
        {
            _ = mallopt(mmapThreshold, thresholdBytes);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without mallopt keeps its own policy.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
