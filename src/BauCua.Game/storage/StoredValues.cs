using System.Runtime.CompilerServices;

namespace BauCua.Game.Storage;

/// <summary>
/// The owners of everything the game keeps in a settings store, one set per store instance. Every scene's
/// components and the desktop window ask <see cref="Of"/> with the same store and get the same owners, so each
/// stored key has one writer however many scenes come and go; a test's fresh store gets fresh owners. The
/// window's size is the one stored value the game does not own: the desktop's window memory claims it.
/// </summary>
/// <remarks>
/// <para>The owners are bound to the store the first time it is asked for; each claims its keys then
/// (<see cref="ISettingsStore.Claim"/>), reads them once, and afterwards holds the typed values itself, so
/// reading them never touches the store. The claims make the owners the only writers of their keys: the store
/// refuses a second writer, so the owners' values and the store's cannot part.</para>
/// <para>No owner flushes. The host flushes the store once at the end of every frame and at quit, so whatever
/// an owner writes during a frame or a button press reaches the disk after the next frame, in one atomic
/// write with the other values of that frame.</para>
/// <para>Components read owners; they do not subscribe to the owners' change events, which outlive scenes.
/// Longer-lived followers such as the desktop window subscribe.</para>
/// </remarks>
public sealed class StoredValues
{
    private static readonly ConditionalWeakTable<ISettingsStore, StoredValues> bound = new();

    private StoredValues(ISettingsStore store)
    {
        Store = store;
        Balance = new StoredBalance(store);
        Records = new StoredRecords(store);
        Settings = new StoredSettings(store);
    }

    /// <summary>The store these owners write to.</summary>
    public ISettingsStore Store { get; }

    /// <summary>The balance: <c>playerScore</c>.</summary>
    internal StoredBalance Balance { get; }

    /// <summary>The round history, the statistics and the best balance.</summary>
    internal StoredRecords Records { get; }

    /// <summary>The player's settings.</summary>
    public StoredSettings Settings { get; }

    /// <summary>The owners of this store, made and bound on the first call for it.</summary>
    public static StoredValues Of(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return bound.GetValue(store, static s => new StoredValues(s));
    }
}

/// <summary>How scene components reach the owners of their platform's store.</summary>
internal static class StoredValuesAccess
{
    /// <summary>The owners of this platform's settings store; components ask once, at their start.</summary>
    public static StoredValues Stored(this IPlatform platform) => StoredValues.Of(platform.Settings);
}
