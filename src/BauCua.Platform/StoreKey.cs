namespace BauCua.Platform;

/// <summary>
/// A key of a settings store, bound once by <see cref="ISettingsStore.Bind"/>: a store reads and writes through
/// it by its slot, without hashing the text on every call. It belongs to the store that bound it.
/// </summary>
public readonly record struct StoreKey(string Name, int Slot);
