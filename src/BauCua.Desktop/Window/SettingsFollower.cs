using BauCua.Game.Settings;
using BauCua.Platform;

namespace BauCua.Desktop.Window;

/// <summary>
/// Watches the player's settings in the store, which the settings scene writes, so the window applies each
/// change once. Reading them is a few dictionary look-ups and allocates nothing, so it runs every frame.
/// </summary>
internal sealed class SettingsFollower(ISettingsStore store)
{
    private PlayerSettings seen;
    private bool started;

    /// <summary>The settings now, and whether they differ from the last call's (always true on the first call).</summary>
    public bool Changed(out PlayerSettings now, out bool fullscreenChanged)
    {
        now = PlayerSettings.Read(store);
        // The window decides its first full-screen state from the command line; only later changes are asked for.
        fullscreenChanged = started && now.Fullscreen != seen.Fullscreen;
        var changed = !started || now != seen;
        started = true;
        seen = now;
        return changed;
    }
}
