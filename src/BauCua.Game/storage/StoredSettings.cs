using BauCua.Game.Settings;

namespace BauCua.Game.Storage;

/// <summary>
/// The owner of the player's settings in the store — <c>musicVolume</c>, <c>soundEffects</c>,
/// <c>reducedMotion</c>, <c>windowFullscreen</c>, <c>language</c> — which it claims, so it is their only writer.
/// The settings screen and the window's F11 key both change full screen here, so they cannot disagree; the
/// window follows <see cref="Changed"/> to apply each change.
/// </summary>
public sealed class StoredSettings
{
    public const string MusicVolumeKey = "musicVolume";
    public const string SoundEffectsKey = "soundEffects";
    public const string ReducedMotionKey = "reducedMotion";
    public const string FullscreenKey = "windowFullscreen";
    public const string LanguageKey = "language";

    /// <summary>The language code a stored <see cref="LanguageKey"/> value holds, or null; for readers that do not own the store.</summary>
    public static string? LanguageOf(int stored) => LanguageNumber.ToCode(stored);

    private readonly KeyWriter volumeWriter;
    private readonly KeyWriter effectsWriter;
    private readonly KeyWriter motionWriter;
    private readonly KeyWriter fullscreenWriter;
    private readonly KeyWriter languageWriter;
    private PlayerSettings player;
    private string? language;

    internal StoredSettings(ISettingsStore store)
    {
        volumeWriter = store.Claim(MusicVolumeKey);
        effectsWriter = store.Claim(SoundEffectsKey);
        motionWriter = store.Claim(ReducedMotionKey);
        fullscreenWriter = store.Claim(FullscreenKey);
        languageWriter = store.Claim(LanguageKey);
        // A key never written reads as its default; a volume out of range as the nearest step; a flag as on when not 0.
        player = new PlayerSettings(
            store.HasKey(volumeWriter.Key) ? Math.Clamp(store.GetInt(volumeWriter.Key), 0, PlayerSettings.MaxVolume) : PlayerSettings.Defaults.MusicVolume,
            Flag(store, effectsWriter, PlayerSettings.Defaults.SoundEffects),
            Flag(store, motionWriter, PlayerSettings.Defaults.ReducedMotion),
            Flag(store, fullscreenWriter, PlayerSettings.Defaults.Fullscreen));
        language = store.HasKey(languageWriter.Key) ? LanguageNumber.ToCode(store.GetInt(languageWriter.Key)) : null;
    }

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
            languageWriter.Set(LanguageNumber.Of(value));
        }
    }

    /// <summary>
    /// Raised once for every change of <see cref="Player"/>, with the settings as they are now; a change to equal
    /// settings raises nothing.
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

    /// <summary>Stores <paramref name="wanted"/>, its volume brought within 0 to <see cref="PlayerSettings.MaxVolume"/>; only the settings that differ are written.</summary>
    public void Change(PlayerSettings wanted)
    {
        wanted = wanted with { MusicVolume = Math.Clamp(wanted.MusicVolume, 0, PlayerSettings.MaxVolume) };
        if (wanted == player)
            return;
        if (wanted.MusicVolume != player.MusicVolume)
            volumeWriter.Set(wanted.MusicVolume);
        if (wanted.SoundEffects != player.SoundEffects)
            effectsWriter.Set(wanted.SoundEffects ? 1 : 0);
        if (wanted.ReducedMotion != player.ReducedMotion)
            motionWriter.Set(wanted.ReducedMotion ? 1 : 0);
        if (wanted.Fullscreen != player.Fullscreen)
            fullscreenWriter.Set(wanted.Fullscreen ? 1 : 0);
        player = wanted;
        Changed?.Invoke(wanted);
    }

    private static bool Flag(ISettingsStore store, KeyWriter key, bool absent) => store.HasKey(key.Key) ? store.GetInt(key.Key) != 0 : absent;
}
