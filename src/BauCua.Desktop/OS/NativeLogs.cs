using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace BauCua.Desktop.OS;

/// <summary>
/// What the native libraries print on their own. By default the window library says only what failed, and the
/// sound library's own lines (ALSA's, printed when miniaudio looks for a sound card) are dropped: the game says
/// itself, once, when it plays silently. <c>--verbose</c> lets all of it through.
/// </summary>
internal static partial class NativeLogs
{
    public static void Quiet(bool verbose)
    {
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.All : TraceLogLevel.Error);
        if (!verbose && OperatingSystem.IsLinux())
            SilenceAlsa();
    }

    private static unsafe void SilenceAlsa()
    {
        try
        {
            _ = snd_lib_error_set_handler(&DropAlsaLine);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: nothing of it will print either.
        }
    }

    // ALSA's handler is variadic; the arguments after the format are never read here, so the fixed ones suffice.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void DropAlsaLine(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [LibraryImport("libasound.so.2")]
    private static unsafe partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
