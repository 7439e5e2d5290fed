using System.Runtime.CompilerServices;
using BauCua.Platform;

namespace BauCua.Testing;

/// <summary>
/// A test's own writes to a store: the first write of a key claims it, as an owner would, and later writes use
/// that claim. A key the game's owners hold is therefore refused, as any second writer is.
/// </summary>
internal static class TestWriters
{
    private static readonly ConditionalWeakTable<ISettingsStore, Dictionary<string, KeyWriter>> claimed = new();

    public static void SetInt(this ISettingsStore store, string key, int value)
    {
        var writers = claimed.GetValue(store, static _ => new Dictionary<string, KeyWriter>(StringComparer.Ordinal));
        if (!writers.TryGetValue(key, out var writer))
            writers[key] = writer = store.Claim(key);
        writer.Set(value);
    }
}
