/*
 * Plays openings through the table fixture, or feeds a RoundRecord straight to StoredStats, and
 * then reads the totals back from the settings store. Reading back matters: a total that is right
 * in memory but not written would fail here. The table tests also read choi.balance, which is
 * static and so shared between tables.
 */
using BauCua.Engine.Headless;
using BauCua.Game.History;
using BauCua.Game.Storage;
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.History;

/// <summary>The statistics add up every opening, settling or not, and stop at the largest stored integer.</summary>
[Collection("table")]
public class RoundStatsTests
{
    [Fact]
    public void Settling_and_non_settling_openings_add_rounds_stakes_credits_and_dice()
    {
        var t = new TableFixture(now: TableFixture.PayingTime, storedBalance: 5000);
        t.Press("btnTien100k");
        t.Press("btnTom");
        t.Draws(5, 2, 2);
        t.Press("btnXoc");
        t.Step(0.6);
        // Later in the table's life the same scene runs a generator that credits nothing.
        t.Table.Calendar.Read(new DateTime(2026, 1, 2, 15, 15, 0));
        t.Press("btnTom");
        t.Press("btnXoc");
        // The rounds go into the store as it flushes, with the frame's other values.
        t.Store.Flush();

        RoundStats stats = StoredStats.Read(t.Store);
        Assert.Equal(2, stats.Rounds);
        Assert.Equal(200, stats.Staked);
        // The first opening forces die 1 to 0, so 5, 2, 2 becomes 0, 2, 2: two Tom return 3 × 100
        // = 300. The second adds 100 to the stakes and nothing to the credits.
        Assert.Equal(300, stats.Credited);
        Assert.Equal(100, stats.Net);
        Assert.Equal(6, stats.DiceSeen);
        // The second opening's dice are not scripted, so the expected count comes from the
        // recorded rounds.
        Assert.Equal(t.Table.Rounds.SelectMany(r => r.Faces).Count(f => f == choi.Tom), stats.FaceCounts[choi.Tom]);
    }

    [Fact]
    public void The_best_balance_is_kept_at_every_opening()
    {
        var t = new TableFixture(now: TableFixture.PayingTime, storedBalance: 5000, stored: [new(StoredRecords.BestKey, 5100)]);
        Assert.Equal(5100, t.Store.GetInt(StoredRecords.BestKey));
        t.Press("btnTien500k");
        t.Press("btnTom");
        t.Draws(5, 2, 2);
        t.Press("btnXoc");

        // 5000 − 500 staked + 3 × 500 returned = 6000, which passes the stored best of 5100.
        Assert.Equal(6000, choi.balance);
        Assert.Equal(6000, t.Store.GetInt(StoredRecords.BestKey));
    }

    [Fact]
    public void Totals_stop_at_the_largest_integer_instead_of_wrapping()
    {
        var store = new MemorySettingsStore();
        store.SetInt(StoredStats.RoundsKey, int.MaxValue);
        store.SetInt(StoredStats.StakedKey, int.MaxValue - 5);
        store.SetInt(StoredStats.CreditedKey, int.MaxValue - 1);
        store.SetInt(StoredStats.FaceKey(choi.Nai), int.MaxValue);
        var stats = new StoredStats(store);

        // This round adds 1 round, 100 staked, 400 credited and 3 Nai, which takes all four totals
        // past int.MaxValue.
        stats.Totals.Add(new RoundRecord([5, 5, 5], [0, 0, 0, 0, 0, 100], [0, 0, 0, 0, 0, 400]));
        stats.Save();

        RoundStats again = StoredStats.Read(store);
        Assert.Equal(int.MaxValue, again.Rounds);
        Assert.Equal(int.MaxValue, again.Staked);
        Assert.Equal(int.MaxValue, again.Credited);
        Assert.Equal(int.MaxValue, again.FaceCounts[choi.Nai]);
    }
}
