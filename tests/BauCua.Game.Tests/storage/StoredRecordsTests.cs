/*
 * Covers the owner of the round history, the running statistics and the best balance, which change
 * together when a round is recorded. Tests look at the owner's own properties and event first;
 * where persistence matters they flush the store and read it again through StoredHistory and
 * StoredStats, as a restart would.
 */
using BauCua.Game.History;
using BauCua.Game.Storage;
using BauCua.Game.Tests.Support;
using BauCua.Testing;

namespace BauCua.Game.Tests.Storage;

public class StoredRecordsTests
{
    /// <summary>
    /// Builds a round with stake and credit both on symbol 2, which two of the three dice show.
    /// Round(100, 300) is thus a win at three times the stake, and Round(100, 0) a round with
    /// nothing credited.
    /// </summary>
    private static RoundRecord Round(int stake, int credited) => new([2, 2, 5], [0, 0, stake, 0, 0, 0], [0, 0, credited, 0, 0, 0]);

    [Fact]
    public void Negative_stored_statistics_read_as_0_and_an_absent_best_as_0()
    {
        // Only the negative values turn into 0; the valid 40 beside them is kept, so one bad key
        // does not wipe the rest. DiceSeen is 0 because the only stored face count is negative.
        var store = new CountingStore((StoredStats.RoundsKey, -3), (StoredStats.StakedKey, -100), (StoredStats.FaceKey(2), -1),
            (StoredStats.CreditedKey, 40));
        var records = StoredValues.Of(store).Records;

        Assert.Equal((0, 0, 40, 0L), (records.Stats.Rounds, records.Stats.Staked, records.Stats.Credited, records.Stats.DiceSeen));
        Assert.Equal(0, records.Best);
        Assert.Empty(records.Rounds);
        Assert.Null(records.Last);
    }

    [Fact]
    public void A_round_goes_into_the_history_the_statistics_and_the_best_with_one_event()
    {
        var store = new CountingStore((StoredRecords.BestKey, 5000));
        var records = StoredValues.Of(store).Records;
        var told = 0;
        records.Changed += () => told++;

        records.Record(Round(100, 300), balanceAfter: 5200);

        // History, statistics and best all change, but listeners hear of it once, when the whole
        // round is in. The best rises because 5200 is above the stored 5000.
        Assert.Equal(1, told);
        Assert.Equal(300, Assert.Single(records.Rounds).Credited[2]);
        Assert.Equal((1, 100, 300), (records.Stats.Rounds, records.Stats.Staked, records.Stats.Credited));
        Assert.Equal(5200, records.Best);
        // What a restart reads back, once the store has flushed.
        store.Flush();
        Assert.Single(StoredHistory.Read(store));
        Assert.Equal(1, StoredStats.Read(store).Rounds);
        Assert.Contains(StoredRecords.BestKey, store.Writes);
    }

    [Fact]
    public void Only_a_higher_balance_is_kept_as_the_best_and_told()
    {
        var store = new CountingStore((StoredRecords.BestKey, 6000));
        var records = StoredValues.Of(store).Records;
        var told = 0;
        records.Changed += () => told++;

        // 5000 is lower and 6000 only equal, so neither counts. 6500 is written and told once, and
        // its repeat is equal again.
        records.KeepBest(5000);
        records.KeepBest(6000);
        records.KeepBest(6500);
        records.KeepBest(6500);

        Assert.Equal(1, told);
        Assert.Equal(6500, records.Best);
        Assert.Equal([StoredRecords.BestKey], store.Writes);
    }

    [Fact]
    public void A_reset_clears_the_statistics_keeps_the_rounds_and_is_told_only_when_there_was_something()
    {
        var store = new CountingStore();
        var records = StoredValues.Of(store).Records;
        // Recorded before the handler is attached, so the count below holds resets only.
        records.Record(Round(100, 0), balanceAfter: 4900);
        var told = 0;
        records.Changed += () => told++;

        records.ResetStats();
        // The statistics are already empty, so this second reset tells nobody.
        records.ResetStats();

        Assert.Equal(1, told);
        Assert.Equal((0, 0L), (records.Stats.Rounds, records.Stats.DiceSeen));
        Assert.Single(records.Rounds);
        store.Flush();
        Assert.Equal(0, StoredStats.Read(store).Rounds);
    }
}
