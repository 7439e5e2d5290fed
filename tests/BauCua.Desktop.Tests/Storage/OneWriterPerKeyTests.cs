using BauCua.Desktop.Tests.Support;
using BauCua.Desktop.Window;
using BauCua.Engine.Headless;
using BauCua.Game;
using BauCua.Game.Scores;
using BauCua.Game.Storage;
using BauCua.Game.Table;
using BauCua.Platform;
using BauCua.Testing;

namespace BauCua.Desktop.Tests.Storage;

/// <summary>
/// Every stored key has one writer: its owner claims it, and the store refuses any other claim. A table turn,
/// the scores screen, the settings screen and what the window does for F11 and at quit all write through the
/// claims the owners made at the start.
/// </summary>
[Collection("table")]
public class OneWriterPerKeyTests
{
    private static readonly DateTime payingTime = new(2026, 1, 1, 20, 15, 0);

    [Fact]
    public void A_session_through_every_screen_and_the_window_writes_each_key_from_its_one_owner()
    {
        SessionRecord.Reset();
        var store = new CountingStore((choi.SCORE, 5000));
        var window = WindowMemory.Of(store);
        var claimedAtStart = store.Claims.ToList();
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], store, ScriptedRandom.WithFallback(5), new FixedClock(payingTime));
        // The window at its start: F11 to full screen remembers the window's size first.
        window.RememberSize(1600, 900, fullscreen: false);
        window.RememberFullscreen(true);

        host.LoadScene("ChoiNgay");
        Press(host, "btnTien10k", "btnCua", "btnTom", "btnXoc");
        host.RunFor(1.5);
        Press(host, "btnTien500k", "btnCa", "btnXoc");
        host.RunFor(1.5);
        host.PressKey(IFrameInput.BackKey);
        host.Step(1.0 / 60);
        Assert.Equal("Menu", host.CurrentScene);

        Press(host, "btnTop", "btnResetStats", "btnResetStats");
        host.RunFor(0.2);
        Press(host, "btnBack", "btnSettings", "btnVolumeUp", "btnEffects", "btnMotion", "btnFullscreen");
        host.Step(1.0 / 60);
        // F11 again, from the settings screen: back to full screen, then the screen's own button takes it off.
        window.RememberFullscreen(true);
        host.Step(1.0 / 60);
        Press(host, "btnFullscreen", "btnVolumeDown", "btnBack", "btnPlay");
        host.RunFor(3.5);
        Assert.Equal("ChoiNgay", host.CurrentScene);
        // The window's quit: its size, then the host's quit with the table's.
        host.Quitting += () => window.RememberSize(1500, 850, fullscreen: false);
        host.Quit();

        // Nothing in the session claimed a key: every write went through an owner's claim.
        Assert.Equal(claimedAtStart, store.Claims);
        Assert.Equal(claimedAtStart.Count, claimedAtStart.Distinct().Count());
        // The session did write every group, so the check above saw them all.
        Assert.Superset(new HashSet<string>
        {
            choi.SCORE, StoredRecords.BestKey, "historyCount", "historyHead", "history0Face0", "history1Credited3", "statsRounds",
            "statsFace2", StoredSettings.MusicVolumeKey, StoredSettings.SoundEffectsKey, StoredSettings.ReducedMotionKey,
            StoredSettings.FullscreenKey, WindowMemory.WidthKey, WindowMemory.HeightKey,
        }, store.Writes.ToHashSet());
        Assert.Equal((1500, 850, 0), (store.Flushed[WindowMemory.WidthKey], store.Flushed[WindowMemory.HeightKey],
            store.Flushed[StoredSettings.FullscreenKey]));
    }

    // Each owner made on its own claims exactly its keys, as the README lists them.
    public static TheoryData<string, string[]> Owners => new()
    {
        { nameof(StoredBalance), [choi.SCORE, StoredBalance.StakesKey, StoredBalance.ReturnedKey] },
        { nameof(StoredSettings), ["musicVolume", "soundEffects", "reducedMotion", "windowFullscreen", "language"] },
        { nameof(StoredStats), ["statsRounds", "statsStaked", "statsCredited", .. Enumerable.Range(0, 6).Select(s => $"statsFace{s}")] },
        { nameof(StoredHistory), ["historyCount", "historyHead", "historyRing", .. HistorySlotKeys()] },
        { nameof(WindowMemory), ["windowWidth", "windowHeight"] },
    };

    [Theory]
    [MemberData(nameof(Owners))]
    public void Each_owner_claims_its_own_keys(string owner, string[] keys)
    {
        var store = new CountingStore();
        if (owner == nameof(WindowMemory))
        {
            // The window's memory follows full screen through the game's owners, made first.
            _ = StoredValues.Of(store);
            store.Claims.Clear();
        }
        Make(owner, store);
        Assert.Equal(keys.Order(), store.Claims.Order());
    }

    [Fact]
    public void A_second_writer_of_a_stored_key_is_refused()
    {
        var store = new MemorySettingsStore([new(choi.SCORE, 4000)]);
        _ = WindowMemory.Of(store);
        var owned = new[] { choi.SCORE, StoredRecords.BestKey, "history7Stake2", "statsFace5", "language", "windowWidth" };
        foreach (var key in owned)
        {
            var refused = Assert.Throws<InvalidOperationException>(() => store.Claim(key));
            Assert.Contains(key, refused.Message, StringComparison.Ordinal);
            // Nor may a test's set-up write under an owner's feet.
            Assert.Throws<InvalidOperationException>(() => store.SetInt(key, 1));
        }
        // A second owner of the same kind on the same store is refused too, however it is reached.
        Assert.Throws<InvalidOperationException>(() => new StoredBalance(store));
        Assert.Equal(4000, store.GetInt(choi.SCORE));
        // A key nobody owns is free for its first claim, and for that one only.
        var free = store.Claim("someoneElse");
        free.Set(3);
        Assert.Throws<InvalidOperationException>(() => store.Claim("someoneElse"));
        Assert.Equal(3, store.GetInt("someoneElse"));
    }

    private static void Make(string owner, ISettingsStore store) => _ = owner switch
    {
        nameof(StoredBalance) => (object)new StoredBalance(store),
        nameof(StoredSettings) => new StoredSettings(store),
        nameof(StoredStats) => new StoredStats(store),
        nameof(StoredHistory) => new StoredHistory(store),
        nameof(WindowMemory) => WindowMemory.Of(store),
        _ => throw new ArgumentException(owner),
    };

    private static IEnumerable<string> HistorySlotKeys() =>
        Enumerable.Range(0, 100).SelectMany(slot => Enumerable.Range(0, 3).Select(die => $"history{slot}Face{die}")
            .Concat(Enumerable.Range(0, 6).SelectMany(s => new[] { $"history{slot}Stake{s}", $"history{slot}Credited{s}" }))
            .Append($"history{slot}Kept").Append($"history{slot}Time"));

    private static void Press(HeadlessHost host, params string[] buttons)
    {
        foreach (var button in buttons)
            Assert.True(host.Press(button), $"{button} on {host.CurrentScene}");
    }
}
