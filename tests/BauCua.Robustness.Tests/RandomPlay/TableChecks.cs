using System.Globalization;
using BauCua.Engine.Scenes;
using BauCua.Game.Table;
using BauCua.Platform;
using static BauCua.Robustness.Tests.RandomPlay.InvariantBroken;

namespace BauCua.Robustness.Tests.RandomPlay;

/// <summary>
/// What must hold on the table: after every input, and for each kind of input, how the balance may have
/// moved. The expected balance is worked out from the table's own fields before and after the input; the
/// stake lock on Bầu is tracked from the inputs alone, as the rules set and lift it, and the table's own
/// lock must agree with it.
/// </summary>
internal sealed class TableChecks(bool operatorAllowed, RunCounts counts)
{
    private const string winText = "Thắng: ";
    private const string lossText = "Thua: -";

    // What the banner of each opening of this scene may say; it reports the opening that started it.
    private readonly HashSet<string> bannerTexts = new(StringComparer.Ordinal);

    // Whether the rules lock Bầu now: set by an over-limit click, lifted by an accepted click on another
    // symbol, a Bầu over-limit click with the 1k chip, a shake or an opening by the shake/open button, the
    // clearing of a cancel and a scene start. Forced-pair openings leave it.
    private bool locked;

    /// <summary>A Table scene has just started from what the store held.</summary>
    public void Started(choi c, int stored)
    {
        bannerTexts.Clear();
        locked = false;
        counts.TableStarts++;
        Unless(choi.balance == Rules.Loaded(stored), () => $"a table start on a stored {stored} has balance {choi.balance}");
        var view = TableView.Of(c);
        Unless(view.StakeTotal == 0 && !view.ReadyToOpen && view.Phase == TurnPhase.NoTurnYet && view.Chip == 0 && !view.Operator && view.Music,
            () => $"a fresh table is not clear: {view.Describe()}");
        Always(c);
    }

    /// <summary>What holds after every input while the table shows.</summary>
    public void Always(choi c)
    {
        Unless(choi.balance >= 0, () => $"balance {choi.balance} is negative");
        var shown = c.txtScore.Text;
        Unless(shown == choi.balance.ToString(CultureInfo.InvariantCulture) + "K", () => $"txtScore shows \"{shown}\" for balance {choi.balance}");
        Unless(operatorAllowed || !c.bien, "operator mode is on in a launch without operator rights");
        if (c.bangwin.Visible)
        {
            var text = c.txtScoreAnthua.Text ?? "";
            Unless(bannerTexts.Contains(text), () => $"the banner shows \"{text}\", which no opening of this scene reported ({string.Join(" | ", bannerTexts)})");
        }
        CheckChips(c, 0, c.ivTienBau, c.betBau, c.chipsBau);
        CheckChips(c, 1, c.ivTienCua, c.betCua, c.chipsCua);
        CheckChips(c, 2, c.ivTienTom, c.betTom, c.chipsTom);
        CheckChips(c, 3, c.ivTienCa, c.betCa, c.chipsCa);
        CheckChips(c, 4, c.ivTienGa, c.betGa, c.chipsGa);
        CheckChips(c, 5, c.ivTienNai, c.betNai, c.chipsNai);
    }

    /// <summary>How one input may have changed the table, judged by what it asked for.</summary>
    public void After(TableAction action, TableView before, TableView after, choi c, Func<int> sceneState, int stateBefore)
    {
        var delta = (long)after.Balance - before.Balance;
        // A cancel's clearing comes with the time that passes, whatever the input.
        if (before.CancelPending && !after.CancelPending)
            locked = false;
        switch (action.Effect)
        {
            case Effect.Nothing:
                counts.Ignored++;
                Unless(after.Describe() == before.Describe() && sceneState() == stateBefore,
                    () => $"{action.Name ?? "a refused press"} changed the table:\n  before {before.Describe()}\n  after  {after.Describe()}");
                break;
            case Effect.Stake:
                Stake(action.Symbol, before, after, delta);
                break;
            case Effect.ShakeOrOpen when before.CancelPending:
            case Effect.ForcedOpen when before.CancelPending:
                Unless(delta == 0 && after.Phase == before.Phase, "an opening ran while a cancel was pending");
                break;
            case Effect.ShakeOrOpen when !before.ReadyToOpen:
                counts.Shakes++;
                locked = false;
                Unless(delta == 0, () => $"a shake moved the balance by {delta}");
                Unless(after.StakeTotal == 0 && after.ReadyToOpen, () => $"a shake left {after.Describe()}");
                break;
            case Effect.ShakeOrOpen:
                locked = false;
                Open(before, after, delta, Rules.ScheduleSettles(c.namthang, c.ngaythang, c.giogiac), null);
                break;
            case Effect.ForcedOpen:
                Open(before, after, delta, true, before.Operator ? Rules.Excluded(action.Name!) : null);
                break;
            case Effect.Cancel:
                var refundable = !before.CancelPending && before.Phase == TurnPhase.TakingStakes && before.StakeTotal > 0;
                Unless(delta == (refundable ? before.StakeTotal : 0),
                    () => $"cancel moved the balance by {delta} with stakes {before.StakeTotal} in phase {before.Phase}{(before.CancelPending ? ", cancel pending" : "")}");
                if (delta > 0)
                    counts.Refunds++;
                // With nothing to give back the table is cleared at once: no pending clearing, nothing frozen.
                if (!before.CancelPending && !refundable)
                {
                    locked = false;
                    Unless(!after.CancelPending, "a cancel with nothing to give back left a clearing pending");
                }
                break;
            case Effect.Chip:
                Unless(delta == 0 && after.Chip == TableAction.ChipCodes[action.Name!], () => $"{action.Name} left itien {after.Chip}, balance moved by {delta}");
                break;
            case Effect.Quit:
                // With stakes in play the exit button asks first, and the Leave button that agrees quits.
                var asked = c.AskingToLeave;
                Unless(asked ? delta == 0 && before.StakesInPlay > 0 : delta == before.StakesInPlay,
                    () => $"{action.Name} moved the balance by {delta} with {before.StakesInPlay} in play{(asked ? ", asking to leave" : "")}");
                break;
            case Effect.OperatorSwitch:
                Unless(after.Operator == (operatorAllowed ? !before.Operator : before.Operator), () => $"mobien left bien {after.Operator} (rights: {operatorAllowed})");
                Unless(delta == 0, "mobien moved the balance");
                break;
            default:
                Unless(delta == 0, () => $"{action.Effect} {action.Name} moved the balance by {delta}");
                break;
        }
        Unless((after.Lock == StakeLock.Locked) == locked, () => $"after {action.Effect} {action.Name} the rules {(locked ? "lock" : "do not lock")} Bầu, the table has rule6 {after.Lock}");
    }

    private void Stake(int symbol, TableView before, TableView after, long delta)
    {
        var value = Rules.ChipValues[before.Chip];
        var accepted = !before.CancelPending && before.Balance >= 1 && !(symbol == 0 && locked);
        var counter = before.Phase == TurnPhase.Opened ? 1 : before.Counters[symbol] + 1;
        var places = accepted && value > 0 && before.Balance >= value && counter is >= 1 and <= 6;
        if (accepted)
        {
            var overLimit = value > 0 && before.Balance >= value && counter > 6;
            locked = overLimit && !(symbol == 0 && before.Chip == 1);
        }
        Unless(delta == (places ? -value : 0),
            () => $"a stake on symbol {symbol} moved the balance by {delta}; expected {(places ? -value : 0)} from {before.Describe()}");
        if (!places)
        {
            counts.StakesRefused++;
            return;
        }
        counts.StakesPlaced++;
        var basis = before.Phase == TurnPhase.Opened ? 0 : before.Stakes[symbol];
        Unless(after.Stakes[symbol] == basis + value, () => $"a placed {value} left the stake of symbol {symbol} at {after.Stakes[symbol]}, from {basis}");
    }

    private void Open(TableView before, TableView after, long delta, bool? settles, int[]? excluded)
    {
        counts.Openings++;
        Unless(after.Faces.All(f => f is >= 0 and <= 5), () => $"an opening left faces [{string.Join(',', after.Faces)}]");
        Unless(!after.ReadyToOpen && after.Phase == TurnPhase.Opened, () => $"an opening left {after.Describe()}");
        Unless(after.Stakes.SequenceEqual(before.Stakes), "an opening changed the stakes");
        if (excluded is not null)
        {
            counts.ForcedPairs++;
            Unless(!after.Faces.Any(excluded.Contains), () => $"a forced-pair open showed [{string.Join(',', after.Faces)}], excluding [{string.Join(',', excluded)}]");
        }
        var returns = Rules.Returns(before.Stakes, after.Faces);
        var total = returns.Sum();
        var credited = delta == Math.Min(total, (long)int.MaxValue - before.Balance) && after.Returns.SequenceEqual(returns);
        Unless(settles switch
        {
            true => credited,
            false => delta == 0,
            null => delta == 0 || credited,
        }, () => $"an opening {(settles == false ? "that credits nothing" : "that credits")} moved the balance by {delta}; the dice [{string.Join(',', after.Faces)}] " +
            $"on stakes [{string.Join(',', before.Stakes)}] return [{string.Join(',', returns)}], the table holds [{string.Join(',', after.Returns)}]");
        if (delta != 0)
            counts.Credits++;
        // The banner says what reached the balance: less than the returns when a win stops at the top.
        if (delta >= 1)
            bannerTexts.Add(winText + delta.ToString(CultureInfo.InvariantCulture));
        else if (before.StakeTotal > 0)
            bannerTexts.Add(lossText + before.StakeTotal.ToString(CultureInfo.InvariantCulture));
    }

    // Each placed chip shows on its own slot, except on Bau, where 1k chips past six are drawn over slot 0 again.
    private static void CheckChips(choi c, int symbol, IPicture[] slots, int stake, int counter)
    {
        var shownValue = 0;
        var highest = -1;
        for (var i = 0; i < slots.Length; i++)
        {
            if (!slots[i].Visible)
                continue;
            var code = IndexOf(c.ivTien, slots[i].Sprite) + 1;
            Unless(code >= 1, () => $"slot {i} of symbol {symbol} shows {slots[i].Sprite?.Name ?? "nothing"}, no chip image");
            shownValue += Rules.ChipValues[code];
            highest = i;
        }
        Unless((stake > 0) == (highest >= 0), () => $"symbol {symbol} has stake {stake} but {(highest >= 0 ? "shows chips" : "shows no chip")}");
        if (symbol == 0)
        {
            Unless(shownValue <= stake, () => $"Bau shows chips worth {shownValue} on a stake of {stake}");
            return;
        }
        Unless(shownValue == stake, () => $"symbol {symbol} shows chips worth {shownValue} on a stake of {stake}");
        Unless(highest < Math.Max(counter, 1), () => $"symbol {symbol} shows a chip in slot {highest} with its counter at {counter}");
    }

    private static int IndexOf(ISpriteList list, ISprite? sprite)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], sprite))
                return i;
        }
        return -1;
    }
}
