using Raylib_cs;

namespace BauCua.Desktop.Window;

/// <summary>The native window: opened at a size, read as it stands, switched to and from full screen, closed.</summary>
internal static class GameWindow
{
    private static readonly string title = AppIdentity.WindowTitle;

    public static void Open(int width, int height)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        ClassedWindow.Open(width, height, title);
        WindowFit.ToMonitor();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowMemory.MinWidth, WindowMemory.MinHeight);
        // No target frame rate: the library would spin out each frame; the frame loop sleeps it out instead.
    }

    public static void SetTitle(string text) => Raylib.SetWindowTitle(text);

    /// <summary>Whether the player asked the window to close.</summary>
    public static bool CloseAsked => Raylib.WindowShouldClose();

    public static WindowView View
    {
        get
        {
            var minimized = Raylib.IsWindowMinimized();
            return new WindowView(minimized, minimized || !Raylib.IsWindowFocused(), Raylib.IsWindowResized());
        }
    }

    public static int Width => Raylib.GetScreenWidth();

    public static int Height => Raylib.GetScreenHeight();

    /// <summary>Where the canvas lies in the window as it is now.</summary>
    public static Letterbox Letterbox => Letterbox.Fit(CanvasPresenter.Width, CanvasPresenter.Height, Width, Height);

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    // Borderless full screen covers the monitor without changing its video mode.
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public static void Close() => Raylib.CloseWindow();
}
