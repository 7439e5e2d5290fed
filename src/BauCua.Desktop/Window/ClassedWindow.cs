using Raylib_cs;

namespace BauCua.Desktop.Window;

/// <summary>Opens a native window the desktop recognises as the game's: classed by the desktop entry's id, with the game's icon.</summary>
internal static class ClassedWindow
{
    private static readonly int[] iconSizes = [32, 64, 128];

    public static void Open(int width, int height, string title)
    {
        // The window library names the X window's class (WM_CLASS) after the title it is created with, and
        // desktops match that class to the desktop entry: created with the entry's id, then titled.
        Raylib.InitWindow(width, height, AppIdentity.AppId);
        Raylib.SetWindowTitle(title);
        SetIcon();
    }

    // From the shipped icons beside the program; the system picks the size it shows.
    private static unsafe void SetIcon()
    {
        var images = iconSizes.Select(size => Path.Combine(AppContext.BaseDirectory, "icons", $"{size}.png"))
            .Where(File.Exists).Select(path => Raylib.LoadImage(path)).Where(image => image.Width > 0).ToArray();
        if (images.Length == 0)
            return;
        fixed (Image* first = images)
            Raylib.SetWindowIcons(first, images.Length);
        foreach (var image in images)
            Raylib.UnloadImage(image);
    }
}
