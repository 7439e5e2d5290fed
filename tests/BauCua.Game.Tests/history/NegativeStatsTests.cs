/*
 * Seeds a settings store with one negative number under the round, stake, credit and face-count
 * keys, then checks that StoredStats.Read turns them into 0 and that the net, dice count and share
 * derived from them are 0 too.
 */
using BauCua.Engine.Headless;
using BauCua.Game.History;
using BauCua.Game.Storage;

namespace BauCua.Game.Tests.History;

/// <summary>A settings file edited by hand to negative statistics: each total starts from 0, never below.</summary>
public class NegativeStatsTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(-5000)]
    [InlineData(int.MinValue)]
    public void Negative_stored_totals_load_as_0_and_count_up_from_there(int stored)
    {
        var keys = new[] { StoredStats.RoundsKey, StoredStats.StakedKey, StoredStats.CreditedKey }
            .Concat(Enumerable.Range(0, RoundRecord.SymbolCount).Select(StoredStats.FaceKey));
        var store = new MemorySettingsStore(keys.Select(k => new KeyValuePair<string, int>(k, stored)));

        RoundStats stats = StoredStats.Read(store);

        Assert.Equal((0, 0, 0, 0L), (stats.Rounds, stats.Staked, stats.Credited, stats.Net));
        Assert.All(stats.FaceCounts, count => Assert.Equal(0, count));
        Assert.Equal(0, stats.DiceSeen);
        // With no dice seen there is nothing to take a share of; the answer must still be 0.
        Assert.Equal(0, stats.ShareOf(0));
    }
}
