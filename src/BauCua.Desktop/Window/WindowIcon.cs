using Raylib_cs;

namespace BauCua.Desktop.Window;

/// <summary>The window's icon, from the shipped icons beside the program; the system picks the size it shows.</summary>
internal static class WindowIcon
{
    private static readonly int[] sizes = [32, 64, 128];

    public static unsafe void Set()
    {
        var images = sizes.Select(size => Path.Combine(AppContext.BaseDirectory, "icons", $"{size}.png"))
            .Where(File.Exists).Select(path => Raylib.LoadImage(path)).Where(image => image.Width > 0).ToArray();
        if (images.Length == 0)
            return;
        fixed (Image* first = images)
            Raylib.SetWindowIcons(first, images.Length);
        foreach (var image in images)
            Raylib.UnloadImage(image);
    }
}
