namespace BauCua.Game.Settings;

/// <summary>
/// The player's comfort settings. <see cref="Storage.StoredSettings"/> keeps them in the store and is the
/// only one that reads or writes their keys; the settings screen changes them there and the desktop window
/// follows its change event.
/// </summary>
public readonly record struct PlayerSettings(int MusicVolume, bool SoundEffects, bool ReducedMotion, bool Fullscreen)
{
    /// <summary>The loudest music step; the music plays at <see cref="MusicVolume"/> / <see cref="MaxVolume"/>.</summary>
    public const int MaxVolume = 10;

    /// <summary>What a key never written reads as.</summary>
    public static readonly PlayerSettings Defaults = new(8, SoundEffects: true, ReducedMotion: false, Fullscreen: false);

    /// <summary>The music volume from 0 to 1.</summary>
    public float MusicLevel => MusicVolume / (float)MaxVolume;
}
