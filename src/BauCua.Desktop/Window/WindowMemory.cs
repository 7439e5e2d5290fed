using BauCua.Game.Storage;
using BauCua.Platform;

namespace BauCua.Desktop.Window;

/// <summary>
/// The window's size and full-screen state, kept between runs by their owner in the game's store,
/// <see cref="StoredSettings"/>. Full screen is the same setting the settings screen changes.
/// </summary>
internal sealed class WindowMemory(StoredSettings owner)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    // The smallest window keeps the smallest text of the scenes at about 12 pixels.
    public const int MinWidth = 1024;
    public const int MinHeight = 576;
    private const int maxSide = 16384;

    /// <summary>The memory of this store's window, through the store's one settings owner.</summary>
    public WindowMemory(ISettingsStore store)
        : this(StoredValues.Of(store).Settings)
    {
    }

    /// <summary>The remembered window size, or the default when none is kept or it is out of bounds.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            var (w, h) = owner.WindowSize;
            return w is >= MinWidth and <= maxSide && h is >= MinHeight and <= maxSide ? (w, h) : (DefaultWidth, DefaultHeight);
        }
    }

    public bool Fullscreen => owner.Fullscreen;

    /// <summary>
    /// Keeps the window's size as it is now: not while it is full screen (that is the screen's size, not the
    /// window's), and not when either side is below the smallest window (minimised, say).
    /// </summary>
    public void RememberSize(int width, int height, bool fullscreen)
    {
        if (fullscreen || width < MinWidth || height < MinHeight)
            return;
        owner.KeepWindowSize(width, height);
    }

    /// <summary>What F11 did: the settings' owner stores it and tells its followers, the settings screen among them.</summary>
    public void RememberFullscreen(bool fullscreen) => owner.Fullscreen = fullscreen;
}
