using BauCua.Game.Settings;
using BauCua.Game.Storage;
using BauCua.Platform;

namespace BauCua.Desktop.Window;

/// <summary>
/// Follows the player's settings through their owner's change event, so the window applies each change once,
/// on its next frame. Between changes a frame's question costs one flag; the store is never read.
/// </summary>
internal sealed class SettingsFollower
{
    private readonly StoredSettings owner;
    private PlayerSettings seen;
    private bool started;
    private bool changedSince;

    public SettingsFollower(StoredSettings owner)
    {
        this.owner = owner;
        // The window lives as long as the owner's store, so the handler never needs taking off.
        owner.Changed += _ => changedSince = true;
    }

    /// <summary>A follower of this store's settings, through the store's one settings owner.</summary>
    public SettingsFollower(ISettingsStore store)
        : this(StoredValues.Of(store).Settings)
    {
    }

    /// <summary>The settings now, and whether they differ from the last call's (always true on the first call).</summary>
    public bool Changed(out PlayerSettings now, out bool fullscreenChanged)
    {
        if (started && !changedSince)
        {
            now = seen;
            fullscreenChanged = false;
            return false;
        }
        changedSince = false;
        now = owner.Player;
        // The window decides its first full-screen state from the command line; only later changes are asked for.
        fullscreenChanged = started && now.Fullscreen != seen.Fullscreen;
        var changed = !started || now != seen;
        started = true;
        seen = now;
        return changed;
    }
}
