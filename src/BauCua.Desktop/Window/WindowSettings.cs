using BauCua.Desktop.Audio;
using BauCua.Desktop.Cli;
using BauCua.Engine.Hosting;
using BauCua.Platform;

namespace BauCua.Desktop.Window;

/// <summary>
/// The stored values the window follows and keeps: the size it remembers and the full-screen state it opens with and remembers,
/// and the player's settings, which the settings scene writes and the window applies as they change.
/// </summary>
internal sealed class WindowSettings(ISettingsStore settings, GameHost host, RaylibAudioSink audio)
{
    private readonly WindowMemory memory = WindowMemory.Of(settings);
    private readonly SettingsFollower followed = new(settings);
    private string? titleLanguage;

    /// <summary>Puts the just opened window in full screen when the command line or the last run asks for it.</summary>
    public void StartIn(WindowMode mode)
    {
        var fullscreen = mode switch
        {
            WindowMode.Fullscreen => true,
            WindowMode.Windowed => false,
            _ => memory.Fullscreen,
        };
        if (fullscreen)
            ToggleFullscreen();
    }

    /// <summary>Applies the player's settings that changed since the last frame.</summary>
    public void Follow()
    {
        FollowLanguage();
        if (!followed.Changed(out var wanted, out var fullscreenChanged))
            return;
        host.ReducedMotion = wanted.ReducedMotion;
        audio.MusicLevel = wanted.MusicLevel;
        audio.EffectsOn = wanted.SoundEffects;
        if (fullscreenChanged && wanted.Fullscreen != GameWindow.IsFullscreen)
            ToggleFullscreen();
    }

    // The title reads in the language shown; the game's name and version stay as they are.
    private void FollowLanguage()
    {
        if (host.Language == titleLanguage)
            return;
        titleLanguage = host.Language;
        GameWindow.SetTitle(host.Catalogs.Text(AppIdentity.TitleMessage).Replace(AppIdentity.VersionSlot, AppIdentity.Version, StringComparison.Ordinal));
    }

    public void ToggleFullscreen()
    {
        memory.RememberSize(GameWindow.Width, GameWindow.Height, GameWindow.IsFullscreen);
        GameWindow.ToggleFullscreen();
        memory.RememberFullscreen(GameWindow.IsFullscreen);
    }

    /// <summary>Keeps the window's size for the next run; call it before the window closes.</summary>
    public void Closing()
    {
        memory.RememberSize(GameWindow.Width, GameWindow.Height, GameWindow.IsFullscreen);
    }
}
