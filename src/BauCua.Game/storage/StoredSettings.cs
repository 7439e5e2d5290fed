using System.Runtime.CompilerServices;
using BauCua.Game.Settings;

namespace BauCua.Game.Storage;

/// <summary>
/// The owner of the player's settings in the store — <c>musicVolume</c>, <c>soundEffects</c>,
/// <c>reducedMotion</c>, <c>windowFullscreen</c>, <c>language</c> — and of the window's own keys,
/// <c>windowWidth</c> and <c>windowHeight</c>: the only writer of all seven. The settings screen and the window's F11 key both change
/// full screen here, so they cannot disagree; the window follows <see cref="Changed"/> to apply each change.
/// </summary>
public sealed class StoredSettings
{
    public const string MusicVolumeKey = "musicVolume";
    public const string SoundEffectsKey = "soundEffects";
    public const string ReducedMotionKey = "reducedMotion";
    public const string FullscreenKey = "windowFullscreen";
    public const string WindowWidthKey = "windowWidth";
    public const string WindowHeightKey = "windowHeight";
    public const string LanguageKey = "language";

    /// <summary>The language code a stored <see cref="LanguageKey"/> value holds, or null; for readers that do not own the store.</summary>
    public static string? LanguageOf(int stored) => LanguageNumber.ToCode(stored);

    private readonly ISettingsStore store;
    private PlayerSettings player;
    private (int Width, int Height) windowSize;

    internal StoredSettings(ISettingsStore store)
    {
        this.store = store;
        // A key never written reads as its default; a volume out of range as the nearest step; a flag as on when not 0.
        player = new PlayerSettings(
            store.HasKey(MusicVolumeKey) ? Math.Clamp(store.GetInt(MusicVolumeKey), 0, PlayerSettings.MaxVolume) : PlayerSettings.Defaults.MusicVolume,
            Flag(store, SoundEffectsKey, PlayerSettings.Defaults.SoundEffects),
            Flag(store, ReducedMotionKey, PlayerSettings.Defaults.ReducedMotion),
            Flag(store, FullscreenKey, PlayerSettings.Defaults.Fullscreen));
        windowSize = (store.GetInt(WindowWidthKey), store.GetInt(WindowHeightKey));
        language = store.HasKey(LanguageKey) ? LanguageNumber.ToCode(store.GetInt(LanguageKey)) : null;
    }

    private string? language;

    /// <summary>
    /// The language the player chose, by its code, or null before any choice (then the system's language is
    /// shown). The store keeps whole numbers only, so the code's letters are kept as one (<see cref="LanguageNumber"/>).
    /// </summary>
    public string? Language
    {
        get => language;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            if (value == language)
                return;
            language = value;
            Put(LanguageKey, LanguageNumber.Of(value));
        }
    }

    /// <summary>
    /// Raised once for every change of <see cref="Player"/>, with the settings as they are now; a change to equal
    /// settings raises nothing, nor does the window's size.
    /// </summary>
    public event Action<PlayerSettings>? Changed;

    /// <summary>The player's settings now.</summary>
    public PlayerSettings Player => player;

    /// <summary>Whether the window is to be full screen; setting it is <see cref="Change"/> of that one setting.</summary>
    public bool Fullscreen
    {
        get => player.Fullscreen;
        set => Change(player with { Fullscreen = value });
    }

    /// <summary>The window size as stored, (0, 0) when none is; whoever sizes the window decides what it accepts.</summary>
    public (int Width, int Height) WindowSize => windowSize;

    /// <summary>Stores <paramref name="wanted"/>, its volume brought within 0 to <see cref="PlayerSettings.MaxVolume"/>; only the settings that differ are written.</summary>
    public void Change(PlayerSettings wanted)
    {
        wanted = wanted with { MusicVolume = Math.Clamp(wanted.MusicVolume, 0, PlayerSettings.MaxVolume) };
        if (wanted == player)
            return;
        if (wanted.MusicVolume != player.MusicVolume)
            Put(MusicVolumeKey, wanted.MusicVolume);
        if (wanted.SoundEffects != player.SoundEffects)
            Put(SoundEffectsKey, wanted.SoundEffects ? 1 : 0);
        if (wanted.ReducedMotion != player.ReducedMotion)
            Put(ReducedMotionKey, wanted.ReducedMotion ? 1 : 0);
        if (wanted.Fullscreen != player.Fullscreen)
            Put(FullscreenKey, wanted.Fullscreen ? 1 : 0);
        player = wanted;
        Changed?.Invoke(wanted);
    }

    /// <summary>Stores the window's size.</summary>
    public void KeepWindowSize(int width, int height)
    {
        if (windowSize == (width, height))
            return;
        windowSize = (width, height);
        Put(WindowWidthKey, width);
        Put(WindowHeightKey, height);
    }

    private static bool Flag(ISettingsStore store, string key, bool absent) => store.HasKey(key) ? store.GetInt(key) != 0 : absent;

    // Every write of this owner goes through here. The one-writer test reads the writing type off the stack,
    // so this frame is kept: never inlined, and unoptimised so that its call is not turned into a jump.
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.NoOptimization)]
    private void Put(string key, int value) => store.SetInt(key, value);
}
