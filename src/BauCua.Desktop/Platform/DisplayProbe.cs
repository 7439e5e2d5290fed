using System.Runtime.InteropServices;

namespace BauCua.Desktop.Platform;

/// <summary>
/// Checks that an X display can be opened before the window is made: without one the window library ends
/// the process with a crash instead of an error.
/// </summary>
internal static partial class DisplayProbe
{
    public static bool CanOpenDisplay(out string reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            reason = "";
            return true;
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            reason = "no display: DISPLAY is not set (run it on a desktop, or under xvfb-run)";
            return false;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                reason = $"cannot open display '{Environment.GetEnvironmentVariable("DISPLAY")}'";
                return false;
            }
            _ = XCloseDisplay(display);
        }
        catch (DllNotFoundException)
        {
            reason = "libX11.so.6 is missing (run scripts/ensure-window-deps)";
            return false;
        }
        reason = "";
        return true;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
