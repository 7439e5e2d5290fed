using BauCua.Desktop.OS;
using Raylib_cs;

namespace BauCua.Desktop.Window;

/// <summary>
/// Keeps the remembered window size within the screen: a settings file may hold any size, and a window
/// larger than the monitor cannot be seen whole, nor moved back onto it.
/// </summary>
internal static class WindowFit
{
    /// <summary>The wanted size, no larger than the screen on either side (when the screen is known).</summary>
    public static (int Width, int Height) Within((int Width, int Height) wanted, (int Width, int Height)? screen) =>
        screen is { } s ? (Math.Min(wanted.Width, s.Width), Math.Min(wanted.Height, s.Height)) : wanted;

    /// <summary>The size to open the window at: the remembered one, fitted to the X screen.</summary>
    public static (int Width, int Height) BeforeOpening((int Width, int Height) wanted) => Within(wanted, DisplayProbe.ScreenSize);

    /// <summary>Once the window is open its monitor is known: a window larger than it shrinks to it.</summary>
    public static void ToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var screen = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (screen.Item1 <= 0 || screen.Item2 <= 0)
            return;
        var now = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var fitted = Within(now, screen);
        if (fitted != now)
            Raylib.SetWindowSize(fitted.Item1, fitted.Item2);
    }
}
