namespace BauCua.Game.Settings;

/// <summary>
/// The player's comfort settings as kept in the settings store. The game writes them; the desktop host reads
/// them every frame and applies them. A key never written reads as its default.
/// </summary>
public readonly record struct PlayerSettings(int MusicVolume, bool SoundEffects, bool ReducedMotion, bool Fullscreen)
{
    /// <summary>The loudest music step; the music plays at <see cref="MusicVolume"/> / <see cref="MaxVolume"/>.</summary>
    public const int MaxVolume = 10;

    public const string MusicVolumeKey = "musicVolume";
    public const string SoundEffectsKey = "soundEffects";
    public const string ReducedMotionKey = "reducedMotion";

    /// <summary>Also where the window remembers whether it was full screen.</summary>
    public const string FullscreenKey = "windowFullscreen";

    public static readonly PlayerSettings Defaults = new(8, SoundEffects: true, ReducedMotion: false, Fullscreen: false);

    /// <summary>The music volume from 0 to 1.</summary>
    public float MusicLevel => MusicVolume / (float)MaxVolume;

    public static PlayerSettings Read(ISettingsStore store) => new(
        store.HasKey(MusicVolumeKey) ? Math.Clamp(store.GetInt(MusicVolumeKey), 0, MaxVolume) : Defaults.MusicVolume,
        Flag(store, SoundEffectsKey, Defaults.SoundEffects),
        Flag(store, ReducedMotionKey, Defaults.ReducedMotion),
        Flag(store, FullscreenKey, Defaults.Fullscreen));

    public void Write(ISettingsStore store)
    {
        store.SetInt(MusicVolumeKey, MusicVolume);
        store.SetInt(SoundEffectsKey, SoundEffects ? 1 : 0);
        store.SetInt(ReducedMotionKey, ReducedMotion ? 1 : 0);
        store.SetInt(FullscreenKey, Fullscreen ? 1 : 0);
    }

    private static bool Flag(ISettingsStore store, string key, bool absent) => store.HasKey(key) ? store.GetInt(key) != 0 : absent;
}
