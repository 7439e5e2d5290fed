/*
 * Turns one random input into the effect the checks judge it by. A press or key is looked up by
 * button name, and its binding then takes the same path as a directly sent command or a directly
 * called operation, so one rule covers each way in. TableChecks.After switches on the resulting
 * Effect and reads Symbol for stakes and Name for forced openings and chips.
 */
using BauCua.Robustness.Player;

namespace BauCua.Robustness.Tests.RandomPlay;

/// <summary>What an input asks of the table, whichever way it reached it.</summary>
internal enum Effect
{
    /// <summary>Not a command at all, or a press the button refused: nothing may change.</summary>
    Nothing,
    Stake,
    ShakeOrOpen,
    /// <summary>
    /// Expected to credit whatever the schedule says; the excluded symbols are checked only when
    /// operator mode was on before the input.
    /// </summary>
    ForcedOpen,
    Cancel,
    Chip,
    OperatorSwitch,
    OtherSwitch,
    Quit,
    /// <summary>
    /// Frames and other inputs that name no command: the table may change, but the balance may not.
    /// </summary>
    Time,
}

/// <summary>An input's effect on the table, with the symbol it stakes on or the command it sends.</summary>
internal readonly record struct TableAction(Effect Effect, int Symbol = -1, string? Name = null)
{
    /// <summary>
    /// The order is the symbol numbering shared with TableView.Stakes and the dice faces: "ga" is
    /// symbol 4.
    /// </summary>
    private static readonly string[] stakeKeys = ["bau", "cua", "tom", "ca", "ga", "nai"];

    // The Table scene's buttons and what each is bound to: a command text or an operation.
    private static readonly Dictionary<string, string> buttons = new(StringComparer.Ordinal)
    {
        ["btnBau"] = "bau", ["btnCua"] = "cua", ["btnTom"] = "tom", ["btnCa"] = "ca", ["btnGa"] = "ga", ["btnNai"] = "nai",
        ["btnXoc"] = "xoc", ["btnbaucua"] = "baucua", ["btntomca"] = "tomca", ["btnganai"] = "ganai",
        ["btnnhac"] = "amnhac", ["btnThoat"] = "exit",
        ["btnHuy"] = "reset()", ["btnHistory"] = "ToggleHistory()", ["btnHistoryPanel"] = "ToggleHistory()", ["btnHistoryClose"] = "ToggleHistory()",
        ["btnHistoryNewer"] = "HistoryNewer()", ["btnHistoryOlder"] = "HistoryOlder()", ["historyPick0"] = "PickRound()",
        ["btnLeaveYes"] = "LeaveConfirmed()", ["btnLeaveStay"] = "LeaveCancelled()", ["btnShortcuts"] = "Toggle()", ["btnShortcutsClose"] = "Toggle()", ["btnBien"] = "mobien()", ["btnCT"] = "moCT()", ["btnTatBang"] = "tatbang()", ["btnKhongCo"] = "khongco()",
        ["btnTien1k"] = "betTien1k()", ["btnTien2k"] = "betTien2k()", ["btnTien5k"] = "betTien5k()", ["btnTien10k"] = "betTien10k()",
        ["btnTien20k"] = "betTien20k()", ["btnTien50k"] = "betTien50k()", ["btnTien100k"] = "betTien100k()",
        ["btnTien200k"] = "betTien200k()", ["btnTien500k"] = "betTien500k()",
    };

    /// <summary>Chip code by chip operation.</summary>
    public static readonly Dictionary<string, int> ChipCodes = new(StringComparer.Ordinal)
    {
        ["betTien1k"] = 1, ["betTien10k"] = 2, ["betTien20k"] = 3, ["betTien50k"] = 4, ["betTien100k"] = 5,
        ["betTien200k"] = 6, ["betTien500k"] = 7, ["betTien2k"] = 8, ["betTien5k"] = 9,
    };

    /// <summary>
    /// For a press or a key, Text must already be the button's name; PlayRun swaps it in for the
    /// key's own text.
    /// </summary>
    public static TableAction Of(PlayInput input, bool accepted)
    {
        if (!accepted)
            return new(Effect.Nothing);
        // A trailing "()" marks an operation: btnTien10k gives "betTien10k()", cut to
        // "betTien10k", a Chip effect with code 2. btnXoc gives "xoc", a command. A button missing
        // from the map counts as Nothing, so its press must leave the scene unchanged.
        return input.Kind switch
        {
            InputKind.Press or InputKind.Key => buttons.TryGetValue(input.Text!, out var binding)
                ? binding.EndsWith("()", StringComparison.Ordinal) ? OfOperation(binding[..^2]) : OfCommand(binding)
                : new(Effect.Nothing),
            InputKind.Click => OfCommand(input.Text),
            InputKind.Call => OfOperation(input.Text!),
            _ => new(Effect.Time),
        };
    }

    /// <summary>
    /// Unknown or null text is a legal input here and must change nothing, whereas an unknown
    /// operation throws.
    /// </summary>
    private static TableAction OfCommand(string? text)
    {
        var stake = Array.IndexOf(stakeKeys, text);
        if (stake >= 0)
            return new(Effect.Stake, stake, text);
        return text switch
        {
            "xoc" => new(Effect.ShakeOrOpen, Name: text),
            "baucua" or "tomca" or "ganai" => new(Effect.ForcedOpen, Name: text),
            "amnhac" => new(Effect.OtherSwitch, Name: text),
            "exit" => new(Effect.Quit, Name: text),
            _ => new(Effect.Nothing, Name: text),
        };
    }

    /// <summary>
    /// The throw stops the run on an operation without an assigned effect, rather than judging it
    /// by the wrong rule.
    /// </summary>
    private static TableAction OfOperation(string name) => name switch
    {
        "reset" => new(Effect.Cancel, Name: name),
        "mobien" => new(Effect.OperatorSwitch, Name: name),
        "moCT" or "tatbang" or "ToggleHistory" or "Toggle" or "HistoryNewer" or "HistoryOlder" or "PickRound" or "LeaveCancelled" => new(Effect.OtherSwitch, Name: name),
        "LeaveConfirmed" => new(Effect.Quit, Name: name),
        "khongco" => new(Effect.Nothing, Name: name),
        _ when ChipCodes.ContainsKey(name) => new(Effect.Chip, Name: name),
        _ => throw new ArgumentException($"unknown table operation {name}", nameof(name)),
    };
}
