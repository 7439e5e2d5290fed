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
/// Every stored key has one writer: a table turn, the scores screen, the settings screen and what the window
/// does for F11 and at quit, all on one store that notes which type set each key.
/// </summary>
[Collection("table")]
public class OneWriterPerKeyTests
{
    private static readonly DateTime payingTime = new(2026, 1, 1, 20, 15, 0);

    [Fact]
    public void A_session_through_every_screen_and_the_window_writes_each_key_from_its_one_owner()
    {
        SessionRecord.Reset();
        var store = new WriterRecordingStore([new(choi.SCORE, 5000)]);
        var window = new WindowMemory(store);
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

        var shared = store.Writers.Where(w => w.Value.Count > 1).Select(w => $"{w.Key}: {string.Join(", ", w.Value)}").ToList();
        Assert.True(shared.Count == 0, "keys with more than one writer: " + string.Join("; ", shared));
        foreach (var (key, names) in store.Writers)
            Assert.Equal((key, OwnerOf(key)), (key, names.Single()));
        // The session did write every group, so the check above saw them all.
        Assert.Superset(new HashSet<string>
        {
            choi.SCORE, StoredRecords.BestKey, "historyCount", "historyHead", "history0Face0", "history1Credited3", "statsRounds",
            "statsFace2", StoredSettings.MusicVolumeKey, StoredSettings.SoundEffectsKey, StoredSettings.ReducedMotionKey,
            StoredSettings.FullscreenKey, StoredSettings.WindowWidthKey, StoredSettings.WindowHeightKey,
        }, store.Writers.Keys.ToHashSet());
        Assert.Equal((1500, 850, 0), (store.Flushed[StoredSettings.WindowWidthKey], store.Flushed[StoredSettings.WindowHeightKey],
            store.Flushed[StoredSettings.FullscreenKey]));
    }

    // The owners of the keys as the README lists them.
    private static string OwnerOf(string key) => key switch
    {
        "playerScore" => nameof(StoredBalance),
        "bestScore" => nameof(StoredRecords),
        _ when key.StartsWith("history", StringComparison.Ordinal) || key.StartsWith("stats", StringComparison.Ordinal) => nameof(StoredRecords),
        "musicVolume" or "soundEffects" or "reducedMotion" or "windowFullscreen" or "windowWidth" or "windowHeight" => nameof(StoredSettings),
        _ => "(no owner)",
    };

    private static void Press(HeadlessHost host, params string[] buttons)
    {
        foreach (var button in buttons)
            Assert.True(host.Press(button), $"{button} on {host.CurrentScene}");
    }
}
