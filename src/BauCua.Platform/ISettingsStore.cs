namespace BauCua.Platform;

/// <summary>
/// Integers kept between launches. The host flushes the store once at the end of every frame and at quit;
/// nothing else does. Anyone may read; a key is written only through its <see cref="KeyWriter"/>, which the
/// store hands out once, to the key's owner (<see cref="Claim"/>).
/// </summary>
public interface ISettingsStore
{
    /// <summary>The stored value, or 0 when nothing is stored under the key.</summary>
    int GetInt(string key);

    bool HasKey(string key);

    /// <summary>The handle of <paramref name="key"/> in this store; a store without slots hands out the text alone.</summary>
    StoreKey Bind(string key) => new(key, -1);

    int GetInt(StoreKey key) => GetInt(key.Name);

    bool HasKey(StoreKey key) => HasKey(key.Name);

    /// <summary>
    /// The writer of <paramref name="key"/>, bound like <see cref="Bind"/>: the only way to change the key. Each
    /// key is claimed once per store; a second claim throws <see cref="InvalidOperationException"/>, so a key
    /// cannot have two writers.
    /// </summary>
    KeyWriter Claim(string key);

    /// <summary>
    /// Raised first by every <see cref="Flush"/>: an owner that gathers a frame's changes writes them here, so
    /// they go out with the frame's other values.
    /// </summary>
    event Action? Flushing;

    /// <summary>
    /// Hands every value changed since the last flush to the disk, all in one write; a flush with nothing changed
    /// writes nothing. A store may write on a thread of its own and return first: writes land in order, and
    /// <see cref="WaitForWrites"/> waits for them.
    /// </summary>
    void Flush();

    /// <summary>Returns once everything flushed so far is written (or its failure logged).</summary>
    void WaitForWrites()
    {
    }

    /// <summary>As <see cref="WaitForWrites()"/>, but gives up after <paramref name="timeout"/>: false when the writes are not done by then.</summary>
    bool WaitForWrites(TimeSpan timeout)
    {
        WaitForWrites();
        return true;
    }

    /// <summary>
    /// The path where the store kept a version of its file that another program wrote, before writing over it;
    /// each such path is handed out once, so the player is told once. Null when there is nothing to tell.
    /// </summary>
    string? TakeKeptVersion() => null;
}
