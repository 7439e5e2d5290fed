/*
 * Checks the object that owns the stored balance: how it reads the key, which starting balance it
 * offers the table, and when it writes and raises Changed. CountingStore logs the writes, so a
 * needless one shows up as well as a missing one.
 */
using BauCua.Game.Storage;
using BauCua.Game.Tests.Support;
using BauCua.Testing;

namespace BauCua.Game.Tests.Storage;

public class StoredBalanceTests
{
    [Theory]
    // stored (null: no key), what the table starts with
    [InlineData(null, 5000)]
    [InlineData(0, 5000)]
    [InlineData(-20, 5000)]
    [InlineData(int.MinValue, 5000)]
    [InlineData(1, 1)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void A_stored_balance_at_or_below_0_starts_the_table_at_5000(int? stored, int tableStart)
    {
        var store = stored is int s ? new CountingStore((StoredBalance.Key, s)) : new CountingStore();
        var owner = StoredValues.Of(store).Balance;

        // Balance gives the stored number as it is, even -20; only TableStart replaces values at
        // or below 0 with 5000. A stored 1 is kept.
        Assert.Equal(stored ?? 0, owner.Balance);
        Assert.Equal(tableStart, owner.TableStart);
    }

    [Fact]
    public void A_change_is_written_and_told_once_and_an_equal_value_neither()
    {
        var store = new CountingStore((StoredBalance.Key, 5000));
        var owner = StoredValues.Of(store).Balance;
        var told = new List<int>();
        owner.Changed += told.Add;

        // Equal to the loaded value, so it causes neither a write nor an event. Of the four
        // assignments, only 4000 and 4500 count.
        owner.Balance = 5000;
        owner.Balance = 4000;
        owner.Balance = 4000;
        owner.Balance = 4500;

        Assert.Equal([4000, 4500], told);
        Assert.Equal([StoredBalance.Key, StoredBalance.Key], store.Writes);
        Assert.Equal(4500, owner.Balance);
    }

    [Fact]
    public void A_first_launch_writes_the_balance_even_when_it_equals_what_an_absent_key_reads()
    {
        var store = new CountingStore();
        var owner = StoredValues.Of(store).Balance;
        var told = 0;
        owner.Changed += _ => told++;

        // An absent key also reads as 0, yet the first assignment must create the key. Nobody is
        // told, because the visible value stays 0, and the second assignment finds the key there
        // and writes nothing.
        owner.Balance = 0;
        owner.Balance = 0;

        Assert.Equal([StoredBalance.Key], store.Writes);
        Assert.Equal(0, told);
    }
}
