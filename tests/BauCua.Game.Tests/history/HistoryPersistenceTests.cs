/*
 * Checks that played rounds and their totals survive a reload, a second host and a new file store,
 * and that damaged or older stored data yields only what can be read. The table tests play through
 * buttons and compare what is shown or held before and after; the others work on StoredHistory
 * directly, saving RoundRecords or preparing raw keys and reading them back. The history is a
 * ring: a head key names the newest slot, and reading goes backwards from it, wrapping at the ring
 * size, for the stored count of rounds.
 */
using BauCua.Engine.Headless;
using BauCua.Engine.Services;
using BauCua.Game;
using BauCua.Game.History;
using BauCua.Game.Storage;
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;
using BauCua.Platform;
using BauCua.Testing;

namespace BauCua.Game.Tests.History;

/// <summary>The history and the statistics live in the settings store beside the balance and come back after a restart.</summary>
[Collection("table")]
public class HistoryPersistenceTests
{
    [Fact]
    public void Rounds_and_statistics_come_back_when_the_table_loads_again_and_on_a_new_host()
    {
        var t = new TableFixture(now: TableFixture.PayingTime, storedBalance: 5000);
        PlayTwoRounds(t);
        string[] shown = HistoryTexts(t);

        t.Reload();
        Assert.Equal(shown, HistoryTexts(t));

        // A new host with a fresh component, given the first table's store, which is where its
        // rounds come from.
        var restarted = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], t.Store, clock: new FixedClock(TableFixture.PayingTime));
        restarted.LoadScene("ChoiNgay");
        Assert.Equal(2, restarted.Component<choi>().Rounds.Count);
        // Read without opening the panel, so loading the scene must already have filled this row.
        Assert.Equal(shown[0], restarted.Find<ITextLabel>("historyNet0").Text);
        Assert.Equal(2, StoredStats.Read(t.Store).Rounds);
    }

    [Fact]
    public void The_file_store_keeps_them_across_a_restart()
    {
        // A new folder for each run, so no settings left by another run can be loaded.
        string dir = Path.Combine(Path.GetTempPath(), "baucua-history-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new RecordingLog();
            var first = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], new JsonFileSettingsStore(log, dir), ScriptedRandom.WithFallback(7),
                new FixedClock(TableFixture.PayingTime));
            first.LoadScene("ChoiNgay");
            first.Press("btnTien10k");
            first.Press("btnGa");
            first.Press("btnXoc");
            first.Step(1.0 / 60);
            first.Quit();
            RoundRecord played = Assert.Single(first.Component<choi>().Rounds);

            // A second store object on the same folder has to read the file, so the values checked
            // below have been through the disk.
            var store = new JsonFileSettingsStore(log, dir);
            var second = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], store, clock: new FixedClock(TableFixture.PayingTime));
            second.LoadScene("ChoiNgay");

            RoundRecord kept = Assert.Single(second.Component<choi>().Rounds);
            Assert.Equal(played.Faces, kept.Faces);
            Assert.Equal(played.Stakes, kept.Stakes);
            Assert.Equal(played.Credited, kept.Credited);
            RoundStats stats = StoredStats.Read(store);
            // One round with one 10k chip gives 1 and 10; the credited amount is taken from the
            // played round, so the test does not depend on which faces fell.
            Assert.Equal((1, 10, (int)played.CreditedTotal), (stats.Rounds, stats.Staked, stats.Credited));
            // Both stores write to this log, so it covers the first run's saving as well as the
            // second run's loading.
            Assert.Empty(log.Warnings);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    // a stored value no opening could have left, and how many of the two stored rounds still load;
    // the first round sits in slot 0 and the newest, slot 1, is read first
    [InlineData("history0Face2", 6, 1)]
    [InlineData("history1Face0", -1, 0)]
    [InlineData("history0Stake3", -5, 1)]
    [InlineData("historyCount", 99, 2)]
    [InlineData("historyCount", -3, 0)]
    [InlineData("historyHead", 0, 1)]
    [InlineData("historyHead", 10, 0)]
    [InlineData("historyHead", 100, 0)]
    [InlineData("historyRing", 0, 0)]
    [InlineData("historyRing", 101, 0)]
    [InlineData("historyHead", -1, 0)]
    public void A_damaged_history_loads_the_rounds_before_the_damage(string key, int value, int loaded)
    {
        var saved = new MemorySettingsStore();
        var history = new StoredHistory(saved);
        history.Rounds.Add(new RoundRecord([0, 1, 2], [10, 0, 0, 0, 0, 0], [20, 0, 0, 0, 0, 0]));
        history.Rounds.Add(new RoundRecord([3, 4, 5], [0, 0, 0, 5, 0, 0], [0, 0, 0, 10, 0, 0]));
        history.Save();
        // The copy below is made from Flushed, so the saved rounds have to be flushed first.
        saved.Flush();

        // The file damaged by hand between two runs.
        var store = new MemorySettingsStore(saved.Flushed);
        // Reading starts at the head, slot 1, and stops at the first slot it cannot accept. A bad
        // face in slot 0 thus leaves one round and a bad face in slot 1 none, while a head moved
        // to 0 finds one round and then an unused slot.
        store.SetInt(key, value);

        Assert.Equal(loaded, StoredHistory.Read(store).Rounds.Count);
    }

    [Fact]
    public void The_ring_keeps_the_newest_hundred_through_wrapping_and_restarts_and_needs_its_newest_slot()
    {
        var store = new MemorySettingsStore();
        var history = new StoredHistory(store);
        for (int n = 1; n <= 230; n++)
        {
            // Each part encodes n in its own way (first face n % 6, stake n, credit 2n, minute n),
            // so a slot mixing two rounds would not match.
            history.Rounds.Add(new RoundRecord([n % 6, 0, 1], [n, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 2 * n], minute: n));
            history.Save();
            // Restarts before, at and after the first wrap carry on the same ring.
            if (n is 40 or 100 or 170)
            {
                store.Flush();
                store = new MemorySettingsStore(store.Flushed);
                history = new StoredHistory(store);
            }
        }

        RoundHistory loaded = StoredHistory.Read(store);
        // The newest hundred of 230 begin at 230 - 100 + 1 = 131, and the list runs from newest to
        // oldest.
        Assert.Equal(Enumerable.Range(131, 100).Reverse(), loaded.Rounds.Select(r => r.Stakes[0]));
        Assert.Equal(history.Rounds.Select(r => r.Credited[5]), loaded.Rounds.Select(r => r.Credited[5]));
        Assert.Equal(Enumerable.Range(131, 100).Reverse(), loaded.Rounds.Select(r => r.Minute));
        Assert.Equal(230 % 6, loaded.Last?.Faces[0]);

        store.Flush();
        // Without the head key the newest slot is unknown, and the reader returns nothing instead
        // of assuming slot 0, although the rounds themselves are still stored.
        var headless = new MemorySettingsStore(store.Flushed.Where(kv => kv.Key != StoredHistory.HeadKey));
        Assert.Empty(StoredHistory.Read(headless).Rounds);
    }

    // A file from before the ring grew: ten slots, the newest in slot 3, no times and no ring size.
    [Fact]
    public void An_old_ring_of_ten_reads_newest_first_without_times_and_is_written_anew_in_the_grown_ring()
    {
        var old = new Dictionary<string, int> { ["historyCount"] = 10, ["historyHead"] = 3 };
        for (int slot = 0; slot < 10; slot++)
        {
            // Counts back from slot 3 with wrapping; the added 10 keeps the remainder from going
            // negative. Slot 3 has age 0 and stake 10, slot 0 age 3 and stake 7, slot 4 age 9 and
            // stake 1.
            int age = (3 - slot + 10) % 10;
            for (int die = 0; die < 3; die++)
                old[$"history{slot}Face{die}"] = die;
            for (int symbol = 0; symbol < 6; symbol++)
            {
                old[$"history{slot}Stake{symbol}"] = symbol == 0 ? 10 - age : 0;
                old[$"history{slot}Credited{symbol}"] = 0;
            }
        }
        var store = new MemorySettingsStore(old);

        var owner = new StoredHistory(store);
        RoundHistory loaded = owner.Rounds;
        Assert.Equal(Enumerable.Range(1, 10).Reverse(), loaded.Rounds.Select(r => r.Stakes[0]));
        Assert.All(loaded.Rounds, r => Assert.Null(r.When));

        // An eleventh round, which a ring of ten could hold only by dropping its oldest.
        loaded.Add(new RoundRecord([1, 1, 1], [11, 0, 0, 0, 0, 0], [0, 0, 0, 0, 0, 0], minute: RoundRecord.MinuteOf(new DateTime(2026, 12, 30, 10, 16, 0))));
        owner.Save();
        RoundHistory again = StoredHistory.Read(store);
        // All eleven remain in order, so the save has carried the old rounds over into the larger
        // ring.
        Assert.Equal(Enumerable.Range(1, 11).Reverse(), again.Rounds.Select(r => r.Stakes[0]));
        // The time is stored as a count of minutes; the sample has no seconds, so it comes back
        // exactly.
        Assert.Equal(new DateTime(2026, 12, 30, 10, 16, 0), again.Last?.When);
        Assert.Equal(RoundHistory.Capacity, store.GetInt(store.Bind(StoredHistory.RingKey)));
    }

    /// <summary>
    /// The first round scripts three 3s, which is Ca in the symbol order, so the 50k stake on Ca
    /// wins; the second scripts nothing and takes the fixture's own draws. The step after each
    /// opening gives it time to run before the next stake.
    /// </summary>
    private static void PlayTwoRounds(TableFixture t)
    {
        t.Press("btnTien50k");
        t.Press("btnCa");
        t.Draws(3, 3, 3);
        t.Press("btnXoc");
        t.Step(0.6);
        t.Press("btnTien20k");
        t.Press("btnBau");
        t.Press("btnXoc");
        t.Step(0.6);
    }

    // Opens the panel first: its rows catch up with the rounds only when it is shown.
    private static string[] HistoryTexts(TableFixture t)
    {
        // Pressed only while the panel is hidden, so the helper also works when the panel is
        // already open.
        if (!t.Object("historyPanel").Visible)
            Assert.True(t.Press("btnHistory"));
        // A picture without a sprite counts as an empty string, so two readings can be compared as
        // plain text.
        return
        [
            t.Label("historyNet0").Text, t.Label("historyNet1").Text, t.Label("historyStake1").Text,
            t.Label("betNet3").Text, t.Label("txtRoundSummary").Text, t.Picture("historyDie1_2").Sprite?.Name ?? "",
        ];
    }
}
