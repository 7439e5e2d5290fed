/*
 * Checks that StoredValues.Of ties one set of owners to each store, so callers share values and
 * events instead of holding separate copies. The owners keep what they read when bound, which
 * makes them cheap to ask in every frame.
 */
using BauCua.Engine.Headless;
using BauCua.Game.Storage;
using BauCua.Game.Tests.Support;
using BauCua.Testing;

namespace BauCua.Game.Tests.Storage;

/// <summary>One set of owners per store: every caller with the same store meets the same owners.</summary>
public class StoredValuesTests
{
    [Fact]
    public void The_same_store_gets_the_same_owners_and_a_fresh_store_fresh_ones()
    {
        var store = new MemorySettingsStore();
        var owners = StoredValues.Of(store);

        Assert.Same(owners, StoredValues.Of(store));
        Assert.Same(owners.Settings, StoredValues.Of(store).Settings);
        Assert.Same(store, owners.Store);
        // Both stores are empty, so owners go by the store object and not by its content.
        Assert.NotSame(owners, StoredValues.Of(new MemorySettingsStore()));
    }

    [Fact]
    public void Owners_read_their_keys_once_when_bound_and_never_again()
    {
        var store = new CountingStore(("playerScore", 700), ("musicVolume", 3), ("statsRounds", 4));
        var owners = StoredValues.Of(store);
        int readsWhenBound = store.Reads;

        for (int frame = 0; frame < 100; frame++)
        {
            // Assigning the value already held must not reach the store, or a running table would
            // write in every frame.
            owners.Balance.Balance = 700;
            _ = owners.Balance.TableStart + owners.Settings.Player.MusicVolume + owners.Records.Stats.Rounds + owners.Records.Best;
        }

        // Shows that binding did read through the counter; otherwise equal counts would hold even
        // if reads were not counted.
        Assert.True(readsWhenBound > 0);
        Assert.Equal(readsWhenBound, store.Reads);
        Assert.Empty(store.Writes);
    }
}
