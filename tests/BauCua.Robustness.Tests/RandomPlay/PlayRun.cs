using BauCua.Game;
using BauCua.Testing;
using System.Globalization;
using BauCua.Engine.Headless;
using BauCua.Engine.Scenes;
using BauCua.Engine.Services;
using BauCua.Game.Scores;
using BauCua.Game.Storage;
using BauCua.Game.Table;
using BauCua.Robustness.Player;
using static BauCua.Robustness.Tests.RandomPlay.InvariantBroken;

namespace BauCua.Robustness.Tests.RandomPlay;

/// <summary>
/// One seeded run of random inputs against the real scenes on the real settings file. A restart drops the
/// host without flushing, as a kill would, and opens the store again from its folder; now and then the file
/// is edited by hand between two launches. Any exception or broken rule stops the run with the seed, the
/// input's number and the inputs before it.
/// </summary>
internal sealed class PlayRun : IDisposable
{
    private const int historyLength = 16;

    // Balances a hand-edited file may hold: none, restored and kept ones, and the extremes, where a win must not wrap.
    private static readonly int[] editedBalances = [0, -1, -5000, int.MinValue, 1, 2, 7, 499, 12345, 1_000_000, int.MaxValue / 8, int.MaxValue - 100];

    private readonly int seed;
    private readonly Random random;
    private readonly RandomPlayer player;
    private readonly FixedClock clock = new(HeadlessHost.DefaultNow);
    private readonly Queue<PlayInput> history = new();
    private readonly string dataDir;
    private HeadlessHost host = null!;
    private TableChecks checks = null!;
    private int? lastStored;

    public PlayRun(int seed)
    {
        this.seed = seed;
        random = new Random(seed);
        player = new RandomPlayer(random);
        var tmpfs = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        dataDir = Path.Combine(tmpfs, $"baucua-play-{Environment.ProcessId}-{seed}");
        Directory.CreateDirectory(dataDir);
    }

    public RunCounts Counts { get; } = new();

    public string SettingsFile => Path.Combine(dataDir, "settings.json");

    public void Run(int inputs)
    {
        long i = 0;
        var input = default(PlayInput);
        try
        {
            Launch(RandomPlayer.Table);
            for (; i < inputs; i++)
            {
                input = player.Next(host.CurrentScene);
                Remember(input);
                if (input.Kind == InputKind.Restart)
                {
                    Restart();
                    continue;
                }
                Step(input);
                if (host.QuitRequested)
                    Restart();
            }
            Counts.Inputs = i;
        }
        catch (Exception e)
        {
            throw new InvalidOperationException(
                $"random play failed with seed {seed} at input #{i} ({input}): {e.Message}\nthe inputs up to it: {string.Join(", ", history)}", e);
        }
    }

    private void Step(PlayInput input)
    {
        var sceneBefore = host.CurrentSceneObject!;
        var table = sceneBefore.Components is [choi c, ..] ? c : null;
        if (table is null || input.Kind == InputKind.Reload)
            clock.Now = player.RandomDate();
        var before = table is null ? null : TableView.Of(table);
        var balanceBefore = choi.balance;
        // A press reaches the game only on a button that is shown, switched on and not under the shortcuts
        // overlay; a key, on the first such with that shortcut.
        var button = input.Kind switch
        {
            InputKind.Press => sceneBefore.PressableButton(input.Text!),
            InputKind.Key => sceneBefore.ButtonForKey(input.Text!),
            _ => null,
        };
        var pressable = input.Kind is not (InputKind.Press or InputKind.Key) || button is { CanPress: true, Click: not null };
        var action = table is null ? default : TableAction.Of(input with { Text = button?.Name ?? input.Text }, pressable);
        var stateBefore = action.Effect == Effect.Nothing ? SceneState.Of(sceneBefore) : 0;

        var accepted = RandomPlayer.Apply(host, input);
        Unless(accepted == pressable, () => $"{input} was {(accepted ? "taken" : "refused")} by a button that {(pressable ? "takes" : "refuses")} presses");

        var sceneAfter = host.CurrentSceneObject!;
        if (table is not null && before is not null)
        {
            // A frame stores what the table keeps, and so does any way out of the table (the Leave button too).
            if (input.Kind is InputKind.Frame or InputKind.BackKey or InputKind.Reload || !ReferenceEquals(sceneAfter, sceneBefore))
                lastStored = before.Kept;
            if (host.QuitRequested)
                lastStored = choi.balance;
            if (ReferenceEquals(sceneAfter, sceneBefore))
                checks.After(action, before, TableView.Of(table), table, () => SceneState.Of(sceneAfter), stateBefore);
        }
        if (!ReferenceEquals(sceneAfter, sceneBefore))
            // Leaving the table gives back what was in play on a turn never opened.
            Entered(sceneAfter, before?.Kept ?? balanceBefore);
        else if (table is not null)
            checks.Always(table);
        else
            Unless(choi.balance == balanceBefore, () => $"the balance moved from {balanceBefore} to {choi.balance} outside the table");
    }

    private void Entered(Scene scene, int expectedBalance)
    {
        if (scene.Components is [choi table, ..])
        {
            checks.Started(table, lastStored ?? 0);
            return;
        }
        Unless(choi.balance == expectedBalance, () => $"leaving the table left the balance at {choi.balance}, not {expectedBalance}");
        if (scene.Components.OfType<ScoreBoard>().FirstOrDefault() is { } board)
        {
            var shown = board.txtBalance.Text;
            var expected = Rules.Loaded(lastStored ?? 0).ToString(CultureInfo.InvariantCulture) + "K";
            Unless(shown == expected, () => $"the scores show balance \"{shown}\", the store holds {lastStored}");
        }
    }

    // The old host is dropped as it stands: nothing more is flushed, as when the process is killed once its
    // writer had written the last frame's values.
    private void Restart()
    {
        Counts.Restarts++;
        host.Settings.WaitWritten();
        if (player.Chance(0.1))
        {
            var edited = editedBalances[random.Next(editedBalances.Length)];
            File.WriteAllText(SettingsFile, $"{{ \"{choi.SCORE}\": {edited.ToString(CultureInfo.InvariantCulture)} }}\n");
            lastStored = edited;
        }
        Launch(player.Chance(0.9) ? RandomPlayer.Table : RandomPlayer.Menu);
    }

    private void Launch(string firstScene)
    {
        var log = new RecordingLog();
        var store = new JsonFileSettingsStore(log, dataDir);
        Unless(log.Entries.Count == 0, () => $"the store complained on opening: {string.Join(" / ", log.Entries)}");
        // A kill may leave stakes in play beside the balance; the next table gives them back.
        var kept = (long)store.GetInt(choi.SCORE) + store.GetInt(StoredBalance.StakesKey);
        Unless(kept == (lastStored ?? 0), () => $"the reopened store keeps {kept} with the stakes in play, the last stored balance was {lastStored}");
        clock.Now = player.RandomDate();
        var operatorAllowed = player.Chance(0.5);
        host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], store, new SystemRandom(random.Next()), clock, operatorAllowed);
        checks = new TableChecks(operatorAllowed, Counts);
        var balanceBefore = choi.balance;
        host.LoadScene(firstScene);
        Entered(host.CurrentSceneObject!, balanceBefore);
    }

    private void Remember(PlayInput input)
    {
        if (history.Count == historyLength)
            history.Dequeue();
        history.Enqueue(input);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover folder in the temporary area does no harm.
        }
    }
}
