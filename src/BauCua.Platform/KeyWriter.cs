namespace BauCua.Platform;

/// <summary>
/// The one handle that writes a key of a settings store. A store hands it out once per key, to whoever claims
/// the key first (<see cref="ISettingsStore.Claim"/>): the key's owner, which claims its keys as it is made. A
/// store offers no other way to write, so whoever holds no writer of a key cannot change it.
/// </summary>
public abstract class KeyWriter
{
    protected KeyWriter(StoreKey key) => Key = key;

    /// <summary>The key written, bound to its store: reads through it reach the slot directly.</summary>
    public StoreKey Key { get; }

    /// <summary>Stores <paramref name="value"/> under the key; the next flush writes it.</summary>
    public abstract void Set(int value);
}
