#pragma warning disable IDE1006, CS8981 // the table's names are the game's own vocabulary and stay as they are
using System.Globalization;

namespace BauCua.Game;

public sealed partial class choi
{
    /// <summary>The panel with the last rounds and the last round's bets; opened and closed by the player.</summary>
    public ISceneObject historyPanel = null!;

    /// <summary>One row per kept round, newest on top; rows without a round are hidden.</summary>
    [ExactCount(RoundHistory.Capacity)] public ISceneObject[] historyRows = [];

    /// <summary>Three small dice per row, row after row.</summary>
    [ExactCount(RoundHistory.Capacity * RoundRecord.DiceCount)] public IPicture[] historyDice = [];

    [ExactCount(RoundHistory.Capacity)] public ITextLabel[] historyStakes = [];
    [ExactCount(RoundHistory.Capacity)] public ITextLabel[] historyCredits = [];
    [ExactCount(RoundHistory.Capacity)] public ITextLabel[] historyNets = [];

    // The last round's bets, one row per symbol.
    [ExactCount(RoundRecord.SymbolCount)] public ITextLabel[] betStakes = [];
    [ExactCount(RoundRecord.SymbolCount)] public ITextLabel[] betMatches = [];
    [ExactCount(RoundRecord.SymbolCount)] public ITextLabel[] betReturns = [];
    [ExactCount(RoundRecord.SymbolCount)] public ITextLabel[] betNets = [];

    /// <summary>Whether the last round left the player ahead, level or behind; in the panel and on the table.</summary>
    public ITextLabel txtRoundSummary = null!;
    public ITextLabel txtLastRound = null!;

    internal const string NoRoundsText = "Chưa có ván nào · No rounds yet";
    internal const string AheadText = "Lời";
    internal const string LevelText = "Hòa";
    internal const string BehindText = "Lỗ";

    /// <summary>Bound to the history button and the panel itself: opens or closes the panel.</summary>
    public void toggleHistory() => historyPanel.Visible = !historyPanel.Visible;

    // Runs only when a round is recorded or the table starts, never per frame.
    private void showHistory()
    {
        IReadOnlyList<RoundRecord> kept = history.Rounds;
        for (int row = 0; row < historyRows.Length; row++)
        {
            bool used = row < kept.Count;
            historyRows[row].Visible = used;
            if (!used)
                continue;
            RoundRecord round = kept[row];
            for (int die = 0; die < RoundRecord.DiceCount; die++)
                historyDice[(row * RoundRecord.DiceCount) + die].Sprite = ls2[round.Faces[die]];
            historyStakes[row].Text = amountText(round.StakeTotal);
            historyCredits[row].Text = amountText(round.CreditedTotal);
            historyNets[row].Text = signedText(round.Net);
        }
        showBreakdown(history.Last);
    }

    private void showBreakdown(RoundRecord? last)
    {
        for (int symbol = 0; symbol < betStakes.Length; symbol++)
        {
            betStakes[symbol].Text = last is null ? "" : amountText(last.Stakes[symbol]);
            betMatches[symbol].Text = last is null ? "" : last.Matches(symbol).ToString(CultureInfo.InvariantCulture);
            betReturns[symbol].Text = last is null ? "" : amountText(last.Credited[symbol]);
            betNets[symbol].Text = last is null ? "" : signedText(last.NetOf(symbol));
        }
        string summary = last is null ? NoRoundsText : standingText(last.Net) + " " + signedText(last.Net);
        txtRoundSummary.Text = summary;
        txtLastRound.Text = last is null ? "" : summary;
    }

    /// <summary>Ahead, level or behind, in words: the sign of the amount says it again, so colour is never the only cue.</summary>
    internal static string standingText(long net) => net > 0 ? AheadText : net < 0 ? BehindText : LevelText;

    internal static string amountText(long amount) => amount.ToString(CultureInfo.InvariantCulture) + BalanceSuffix;

    internal static string signedText(long amount) => (amount > 0 ? "+" : "") + amountText(amount);
}
