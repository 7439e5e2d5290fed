namespace BauCua.Platform;

/// <summary>
/// Integers kept between launches. The host flushes the store once at the end of every frame and at quit;
/// nothing else does. Each key has one writer, the game's owner of it.
/// </summary>
public interface ISettingsStore
{
    /// <summary>The stored value, or 0 when nothing is stored under the key.</summary>
    int GetInt(string key);

    void SetInt(string key, int value);

    bool HasKey(string key);

    /// <summary>Writes the values to disk; a flush with nothing changed since the last write writes nothing.</summary>
    void Flush();
}
