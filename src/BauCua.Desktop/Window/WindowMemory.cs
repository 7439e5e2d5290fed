using BauCua.Game.Settings;
using BauCua.Platform;

namespace BauCua.Desktop.Window;

/// <summary>The window's size and full-screen state, kept in the game's settings store between runs.</summary>
internal sealed class WindowMemory(ISettingsStore store)
{
    internal const string WidthKey = "windowWidth";
    internal const string HeightKey = "windowHeight";
    internal const string FullscreenKey = PlayerSettings.FullscreenKey;

    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    // The smallest window keeps the smallest text of the scenes at about 12 pixels.
    public const int MinWidth = 1024;
    public const int MinHeight = 576;
    private const int maxSide = 16384;

    /// <summary>The remembered window size, or the default when none is kept or it is out of bounds.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            var w = store.GetInt(WidthKey);
            var h = store.GetInt(HeightKey);
            return w is >= MinWidth and <= maxSide && h is >= MinHeight and <= maxSide ? (w, h) : (DefaultWidth, DefaultHeight);
        }
    }

    public bool Fullscreen => store.GetInt(FullscreenKey) == 1;

    public void RememberSize(int width, int height)
    {
        if (width < MinWidth || height < MinHeight)
            return;
        store.SetInt(WidthKey, width);
        store.SetInt(HeightKey, height);
    }

    public void RememberFullscreen(bool fullscreen) => store.SetInt(FullscreenKey, fullscreen ? 1 : 0);
}
