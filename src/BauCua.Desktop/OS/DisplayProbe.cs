using System.Runtime.InteropServices;

namespace BauCua.Desktop.OS;

/// <summary>
/// Checks that an X display can be opened, and that the libraries the window needs are there and offer
/// OpenGL on it, before the window is made: without them the window library ends the process with a crash
/// instead of an error.
/// </summary>
internal static partial class DisplayProbe
{
    public static bool CanOpenDisplay(out string reason) => CanOpenDisplay(out reason, out _);

    /// <summary>False with the reason when no window can open; <paramref name="libraryMissing"/> says a library is what lacks.</summary>
    public static bool CanOpenDisplay(out string reason, out bool libraryMissing)
    {
        libraryMissing = false;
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
        if (WindowLibraries.FirstMissing([WindowLibraries.X11, WindowLibraries.Gl], WindowLibraries.Loads) is { } missing)
        {
            reason = WindowLibraries.Missing(missing);
            libraryMissing = true;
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
            var glx = WindowLibraries.DisplayHasGlx(display);
            ReadScreenSize(display);
            _ = XCloseDisplay(display);
            if (!glx)
            {
                reason = WindowLibraries.Missing(WindowLibraries.GlxDriver);
                libraryMissing = true;
                return false;
            }
        }
        catch (DllNotFoundException)
        {
            reason = WindowLibraries.Missing(WindowLibraries.X11);
            libraryMissing = true;
            return false;
        }
        reason = "";
        return true;
    }

    /// <summary>
    /// The size of the X screen the probe found, before any window exists; null until a display was opened,
    /// or where it cannot be asked. Read from the probe's own connection, which costs no round trip.
    /// </summary>
    public static (int Width, int Height)? ScreenSize { get; private set; }

    private static void ReadScreenSize(IntPtr display)
    {
        try
        {
            var screen = XDefaultScreen(display);
            var size = (XDisplayWidth(display, screen), XDisplayHeight(display, screen));
            ScreenSize = size.Item1 > 0 && size.Item2 > 0 ? size : null;
        }
        catch (EntryPointNotFoundException)
        {
            ScreenSize = null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
