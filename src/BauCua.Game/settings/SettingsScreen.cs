using System.Globalization;
using BauCua.Game.Storage;
using BauCua.Game.Texts;

namespace BauCua.Game.Settings;

/// <summary>
/// The settings scene: music volume, sound effects, reduced motion, full screen and the language. Every change
/// goes to the settings' owner, <see cref="StoredSettings"/>, which tells the desktop window at once; the host
/// flushes it at the end of the frame. A change made elsewhere, such as full screen by F11, shows on the next
/// frame. A new language is shown at once, on this screen and every one after it.
/// </summary>
public sealed class SettingsScreen : SceneComponent
{
    public ITextLabel txtMusicVolume = null!;
    public ITextLabel txtSoundEffects = null!;
    public ITextLabel txtReducedMotion = null!;
    public ITextLabel txtFullscreen = null!;

    /// <summary>The language shown, in its own name.</summary>
    public ITextLabel txtLanguage = null!;

    /// <summary>The music volume as a bar of <see cref="PlayerSettings.MaxVolume"/> steps.</summary>
    public IPicture volumeBar = null!;

    /// <summary>The owner of the settings; bound at start.</summary>
    private StoredSettings settings = null!;

    /// <summary>The settings the labels show.</summary>
    private PlayerSettings shown;

    public override void Start()
    {
        settings = Platform.Stored().Settings;
        Show(settings.Player);
    }

    // F11 changes full screen through the same owner while this screen shows; the labels follow.
    public override void Update()
    {
        if (settings.Player != shown)
            Show(settings.Player);
    }

    /// <summary>One step quieter; nothing below silent.</summary>
    public void VolumeDown() => Change(s => s with { MusicVolume = Math.Max(0, s.MusicVolume - 1) });

    /// <summary>One step louder; nothing above the loudest.</summary>
    public void VolumeUp() => Change(s => s with { MusicVolume = Math.Min(PlayerSettings.MaxVolume, s.MusicVolume + 1) });

    public void ToggleSoundEffects() => Change(s => s with { SoundEffects = !s.SoundEffects });

    public void ToggleReducedMotion() => Change(s => s with { ReducedMotion = !s.ReducedMotion });

    public void ToggleFullscreen() => Change(s => s with { Fullscreen = !s.Fullscreen });

    /// <summary>The next language with a catalogue, after the last one the first again; kept, and shown at once.</summary>
    public void NextLanguage()
    {
        var languages = Platform.Messages.Languages;
        var next = languages[(IndexOf(languages, Platform.Messages.Language) + 1) % languages.Count];
        settings.Language = next;
        Platform.Messages.Language = next;
    }

    public override void OnLanguageChanged() => Show(settings.Player);

    private static int IndexOf(IReadOnlyList<string> languages, string language)
    {
        for (var i = 0; i < languages.Count; i++)
        {
            if (languages[i] == language)
                return i;
        }
        return -1;
    }

    private void Change(Func<PlayerSettings, PlayerSettings> change)
    {
        settings.Change(change(settings.Player));
        Show(settings.Player);
    }

    private string OnOff(bool on) => Platform.Text(on ? MessageIds.SettingOn : MessageIds.SettingOff);

    private void Show(PlayerSettings now)
    {
        shown = now;
        txtMusicVolume.Text = (now.MusicVolume * 100 / PlayerSettings.MaxVolume).ToString(CultureInfo.InvariantCulture) + "%";
        volumeBar.Fill = now.MusicLevel;
        txtSoundEffects.Text = OnOff(now.SoundEffects);
        txtReducedMotion.Text = OnOff(now.ReducedMotion);
        txtFullscreen.Text = OnOff(now.Fullscreen);
        txtLanguage.Text = Platform.Text(MessageIds.LanguageName);
    }
}
