using BauCua.Engine.Headless;
using BauCua.Game.Menu;
using BauCua.Game.Table;
using BauCua.Platform;

namespace BauCua.Robustness.Player;

/// <summary>
/// Picks seeded random inputs for whichever scene is showing and applies them to a headless host. The mix
/// favours the table's buttons and frames, and keeps in the texts, direct calls and scene changes that no
/// ordinary press produces.
/// </summary>
public sealed class RandomPlayer
{
    public const string Table = "ChoiNgay";
    public const string Menu = "Menu";
    public const double Frame = 1.0 / 60;

    private static readonly string[] stakeButtons = ["btnBau", "btnCua", "btnTom", "btnCa", "btnGa", "btnNai"];
    private static readonly string[] chipButtons =
        ["btnTien1k", "btnTien2k", "btnTien5k", "btnTien10k", "btnTien20k", "btnTien50k", "btnTien100k", "btnTien200k", "btnTien500k"];
    private static readonly string[] forcedButtons = ["btnbaucua", "btntomca", "btnganai"];
    private static readonly string[] switchButtons = ["btnnhac", "btnTatBang", "btnBien", "btnCT", "btnKhongCo", "btnHistory", "btnHistoryPanel", "btnShortcutsClose",
        "btnHistoryClose", "btnHistoryNewer", "btnHistoryOlder", "historyPick0", "btnLeaveStay", "btnLeaveYes"];
    // Shortcut names of the table's buttons (F1 opens the shortcuts overlay, Escape closes it), and some that no button has.
    private static readonly string[] shortcutNames =
        ["bau", "cua", "tom", "ca", "ga", "nai", "chip1", "chip4", "chip9", "cancel", "shake", "music", "H", "Escape", "F1", "Q", "F2", "Z", "X", "C", "B", "N", "Y", "PageUp", "PageDown"];
    private static readonly string[] tableKeys = ["amnhac", "xoc", "baucua", "tomca", "ganai", "bau", "cua", "tom", "ca", "ga", "nai"];
    private static readonly string?[] notTableKeys =
        [null, "", "XOC", "Xoc", "Bau", "TOM", "xoc ", " nai", "bầu", "cá", "ShakeOrOpen", "StakeBau", "Quit", "amnhac\0", "ga\n", "EXIT", "baucua2", "0", "5"];
    private static readonly string?[] menuTexts = ["play", "top", "howplay", null, "", "Play", "PLAY", "play ", "Top", "ChoiNgay", "exit"];
    private static readonly string[] menuButtons = ["btnPlay", "btnPlay", "btnPlay", "btnTop", "btnHowPlay", "btnSettings", "btnUrl1", "btnUrl2"];
    private static readonly string[] menuKeyNames = ["P", "T", "H", "O", "X"];
    private static readonly string[] elsewhereButtons =
        ["btnBack", "btnRoll", "btnRollBias", "btnResetStats", "btnVolumeDown", "btnVolumeUp", "btnEffects", "btnMotion", "btnFullscreen"];

    /// <summary>The table's public operations a caller may run directly, by name.</summary>
    public static readonly IReadOnlyDictionary<string, Action<choi>> TableOperations = new Dictionary<string, Action<choi>>(StringComparer.Ordinal)
    {
        ["reset"] = c => c.reset(),
        ["mobien"] = c => c.mobien(),
        ["moCT"] = c => c.moCT(),
        ["tatbang"] = c => c.tatbang(),
        ["khongco"] = c => c.khongco(),
        ["betTien1k"] = c => c.betTien1k(),
        ["betTien2k"] = c => c.betTien2k(),
        ["betTien5k"] = c => c.betTien5k(),
        ["betTien10k"] = c => c.betTien10k(),
        ["betTien20k"] = c => c.betTien20k(),
        ["betTien50k"] = c => c.betTien50k(),
        ["betTien100k"] = c => c.betTien100k(),
        ["betTien200k"] = c => c.betTien200k(),
        ["betTien500k"] = c => c.betTien500k(),
    };

    private static readonly string[] operationNames = [.. TableOperations.Keys];

    private readonly Random random;
    private readonly bool quits;
    private readonly (double Weight, Func<PlayInput> Make)[] atTable;
    private readonly double atTableTotal;

    /// <param name="random">The only source of the player's choices.</param>
    /// <param name="quits">Whether the mix holds quitting and restarting the game.</param>
    public RandomPlayer(Random random, bool quits = true)
    {
        this.random = random;
        this.quits = quits;
        atTable =
        [
            (260, () => Press(Pick(stakeButtons))),
            (80, () => Press(Pick(chipButtons))),
            (100, () => Press("btnXoc")),
            (50, () => Press(Pick(forcedButtons))),
            (40, () => Press("btnHuy")),
            (40, () => Press(Pick(switchButtons))),
            (30, () => new PlayInput(InputKind.Key, Pick(shortcutNames))),
            (60, () => new PlayInput(InputKind.Click, Pick(tableKeys))),
            (40, () => new PlayInput(InputKind.Click, Pick(notTableKeys))),
            (30, () => new PlayInput(InputKind.Call, Pick(operationNames))),
            (280, RandomFrame),
            // Scene loads cost milliseconds where other inputs cost microseconds, so they come rarely.
            (0.3, () => new PlayInput(InputKind.BackKey)),
            (0.4, () => new PlayInput(InputKind.Reload)),
            (quits ? 0.1 : 0, () => Press("btnThoat")),
            (quits ? 0.05 : 0, () => new PlayInput(InputKind.Click, "exit")),
            (quits ? 0.3 : 0, () => new PlayInput(InputKind.Restart)),
        ];
        atTableTotal = atTable.Sum(e => e.Weight);
    }

    /// <summary>The next input for the scene that is showing.</summary>
    public PlayInput Next(string? scene)
    {
        if (scene == Table)
        {
            var roll = random.NextDouble() * atTableTotal;
            foreach (var (weight, make) in atTable)
            {
                if (roll < weight)
                    return make();
                roll -= weight;
            }
            return RandomFrame();
        }
        var r = random.Next(100);
        if (scene == Menu)
        {
            return r switch
            {
                < 30 => Press(Pick(menuButtons)),
                < 34 => new PlayInput(InputKind.Key, Pick(menuKeyNames)),
                < 38 => new PlayInput(InputKind.Click, Pick(menuTexts)),
                < 39 when quits => Press("btnOutgame"),
                < 40 when quits => new PlayInput(InputKind.Restart),
                _ => new PlayInput(InputKind.Frame, Seconds: random.NextDouble() * 0.8),
            };
        }
        return r switch
        {
            < 40 => Press(Pick(elsewhereButtons)),
            < 45 => new PlayInput(InputKind.BackKey),
            _ => RandomFrame(),
        };
    }

    /// <summary>A local time anywhere in the calendar, every hour of the day included.</summary>
    public DateTime RandomDate()
    {
        var year = random.Next(2020, 2031);
        var month = random.Next(1, 13);
        var day = random.Next(1, DateTime.DaysInMonth(year, month) + 1);
        return new DateTime(year, month, day, random.Next(0, 24), random.Next(0, 60), 0, DateTimeKind.Local);
    }

    /// <summary>Whether a coin with this chance of heads comes up heads.</summary>
    public bool Chance(double p) => random.NextDouble() < p;

    /// <summary>
    /// Applies an input to the host. Returns whether it reached the game: false for a press the button refused
    /// (hidden, switched off, unknown) and for a direct call made while the named scene is not showing.
    /// <see cref="InputKind.Restart"/> is the caller's to carry out and is not applied here.
    /// </summary>
    public static bool Apply(HeadlessHost host, PlayInput input)
    {
        switch (input.Kind)
        {
            case InputKind.Press:
                return host.Press(input.Text!);
            case InputKind.Key:
                return host.PressShortcut(input.Text!);
            case InputKind.Click:
                if (host.CurrentSceneObject?.Components is not [var component, ..])
                    return false;
                if (component is choi table)
                    table.click(input.Text);
                else if (component is menu menuController)
                    menuController.click(input.Text);
                else
                    return false;
                return true;
            case InputKind.Call:
                if (host.CurrentSceneObject?.Components is not [choi controller, ..])
                    return false;
                TableOperations[input.Text!](controller);
                return true;
            case InputKind.Frame:
                host.Step(input.Seconds);
                return true;
            case InputKind.BackKey:
                host.PressKey(IFrameInput.BackKey);
                host.Step(Frame);
                return true;
            case InputKind.Reload:
                host.Step(Frame);
                host.LoadScene(Table);
                return true;
            default:
                return false;
        }
    }

    private PlayInput RandomFrame()
    {
        var r = random.Next(100);
        var seconds = r switch
        {
            < 20 => 0,
            < 60 => Frame,
            < 92 => random.NextDouble() * 0.3,
            _ => 0.3 + random.NextDouble() * 1.7,
        };
        return new PlayInput(InputKind.Frame, Seconds: seconds);
    }

    private static PlayInput Press(string button) => new(InputKind.Press, button);

    private T Pick<T>(T[] items) => items[random.Next(items.Length)];
}
