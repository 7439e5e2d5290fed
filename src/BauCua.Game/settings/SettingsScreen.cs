using System.Globalization;

namespace BauCua.Game.Settings;

/// <summary>
/// The settings scene: music volume, sound effects, reduced motion and full screen. Every change is stored and
/// flushed at once; the desktop host picks it up on its next frame.
/// </summary>
public sealed class SettingsScreen : SceneComponent
{
    internal const string OnText = "Bật · On";
    internal const string OffText = "Tắt · Off";

    public ITextLabel txtMusicVolume = null!;
    public ITextLabel txtSoundEffects = null!;
    public ITextLabel txtReducedMotion = null!;
    public ITextLabel txtFullscreen = null!;

    /// <summary>The music volume as a bar of <see cref="PlayerSettings.MaxVolume"/> steps.</summary>
    public IPicture volumeBar = null!;

    public override void Start() => Show(PlayerSettings.Read(Platform.Settings));

    /// <summary>One step quieter; nothing below silent.</summary>
    public void VolumeDown() => Change(s => s with { MusicVolume = Math.Max(0, s.MusicVolume - 1) });

    /// <summary>One step louder; nothing above the loudest.</summary>
    public void VolumeUp() => Change(s => s with { MusicVolume = Math.Min(PlayerSettings.MaxVolume, s.MusicVolume + 1) });

    public void ToggleSoundEffects() => Change(s => s with { SoundEffects = !s.SoundEffects });

    public void ToggleReducedMotion() => Change(s => s with { ReducedMotion = !s.ReducedMotion });

    public void ToggleFullscreen() => Change(s => s with { Fullscreen = !s.Fullscreen });

    private void Change(Func<PlayerSettings, PlayerSettings> change)
    {
        // Read afresh: the window's own full-screen key (F11) may have changed the store since the last press.
        PlayerSettings changed = change(PlayerSettings.Read(Platform.Settings));
        changed.Write(Platform.Settings);
        Platform.Settings.Flush();
        Show(changed);
    }

    private void Show(PlayerSettings settings)
    {
        txtMusicVolume.Text = (settings.MusicVolume * 100 / PlayerSettings.MaxVolume).ToString(CultureInfo.InvariantCulture) + "%";
        volumeBar.Fill = settings.MusicLevel;
        txtSoundEffects.Text = settings.SoundEffects ? OnText : OffText;
        txtReducedMotion.Text = settings.ReducedMotion ? OnText : OffText;
        txtFullscreen.Text = settings.Fullscreen ? OnText : OffText;
    }
}
