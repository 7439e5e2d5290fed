using System.Runtime.CompilerServices;
using BauCua.Game.Storage;
using BauCua.Platform;

namespace BauCua.Desktop.Window;

/// <summary>
/// The window's size and full-screen state, kept between runs. It owns the size's keys, <c>windowWidth</c> and
/// <c>windowHeight</c>, which it claims, so it is their only writer; full screen is the player's setting that
/// the settings screen changes too, so it goes through that setting's owner, <see cref="StoredSettings"/>.
/// </summary>
internal sealed class WindowMemory
{
    public const string WidthKey = "windowWidth";
    public const string HeightKey = "windowHeight";
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    // The smallest window keeps the smallest text of the scenes at about 12 pixels.
    public const int MinWidth = 1024;
    public const int MinHeight = 576;
    private const int maxSide = 16384;

    private static readonly ConditionalWeakTable<ISettingsStore, WindowMemory> bound = new();

    private readonly StoredSettings settings;
    private readonly KeyWriter widthWriter;
    private readonly KeyWriter heightWriter;
    private (int Width, int Height) stored;

    private WindowMemory(ISettingsStore store)
    {
        settings = StoredValues.Of(store).Settings;
        widthWriter = store.Claim(WidthKey);
        heightWriter = store.Claim(HeightKey);
        stored = (store.GetInt(widthWriter.Key), store.GetInt(heightWriter.Key));
    }

    /// <summary>The window memory of this store, made and bound on the first call for it: one writer of the size's keys.</summary>
    public static WindowMemory Of(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return bound.GetValue(store, static s => new WindowMemory(s));
    }

    /// <summary>The remembered window size, or the default when none is kept or it is out of bounds.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            var (w, h) = stored;
            return w is >= MinWidth and <= maxSide && h is >= MinHeight and <= maxSide ? (w, h) : (DefaultWidth, DefaultHeight);
        }
    }

    public bool Fullscreen => settings.Fullscreen;

    /// <summary>
    /// Keeps the window's size as it is now: not while it is full screen (that is the screen's size, not the
    /// window's), and not when either side is below the smallest window (minimised, say).
    /// </summary>
    public void RememberSize(int width, int height, bool fullscreen)
    {
        if (fullscreen || width < MinWidth || height < MinHeight || stored == (width, height))
            return;
        stored = (width, height);
        widthWriter.Set(width);
        heightWriter.Set(height);
    }

    /// <summary>What F11 did: the settings' owner stores it and tells its followers, the settings screen among them.</summary>
    public void RememberFullscreen(bool fullscreen) => settings.Fullscreen = fullscreen;
}
