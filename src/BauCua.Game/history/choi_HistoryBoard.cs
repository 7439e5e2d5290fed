using BauCua.Game.History;
using BauCua.Game.Texts;

namespace BauCua.Game.Table;

#pragma warning disable CS8981 // the game's own names
public sealed partial class choi
#pragma warning restore CS8981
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

    /// <summary>Whether the last round left the player ahead, level or behind, in the panel.</summary>
    public ITextLabel txtRoundSummary = null!;
    /// <summary>The same line on the table, empty before the first round.</summary>
    public ITextLabel txtLastRound = null!;

    /// <summary>Why the last round paid what it did: the house kept every stake, or the rule paid.</summary>
    public ITextLabel txtRoundWhy = null!;

    /// <summary>Set while the panel's rows and bets show older rounds than the history holds; the panel catches up when opened.</summary>
    private bool historyStale;

    /// <summary>Bound to the history button and the panel itself: opens or closes the panel.</summary>
    public void ToggleHistory()
    {
        historyPanel.Visible = !historyPanel.Visible;
        if (historyPanel.Visible && historyStale)
            ShowHistory();
    }

    // Only the line on the table follows each round while the panel is closed; its rows catch up when it opens.
    private void ShowNewRound()
    {
        if (historyPanel.Visible)
            ShowHistory();
        else
        {
            historyStale = true;
            ShowSummary(records.Last);
        }
    }

    // Runs when the table starts, when the panel opens on older rounds and for every round while it is open.
    private void ShowHistory()
    {
        historyStale = false;
        IReadOnlyList<RoundRecord> kept = records.Rounds;
        for (int row = 0; row < historyRows.Length; row++)
        {
            bool used = row < kept.Count;
            historyRows[row].Visible = used;
            if (!used)
                continue;
            RoundRecord round = kept[row];
            for (int die = 0; die < RoundRecord.DiceCount; die++)
                historyDice[(row * RoundRecord.DiceCount) + die].Sprite = ls2[round.Faces[die]];
            historyStakes[row].ShowAmount(Unsigned(round.StakeTotal));
            // A round the house kept says so where its credit would be: nothing came of what matched.
            if (round.KeptStakes)
                historyCredits[row].Text = Platform.Text(MessageIds.HistoryKept);
            else
                historyCredits[row].ShowAmount(Unsigned(round.CreditedTotal));
            historyNets[row].ShowAmount(Signed(round.Net));
        }
        RoundRecord? last = records.Last;
        for (int symbol = 0; symbol < betStakes.Length; symbol++)
        {
            if (last is null)
            {
                betStakes[symbol].Text = betMatches[symbol].Text = betReturns[symbol].Text = betNets[symbol].Text = "";
                continue;
            }
            betStakes[symbol].ShowAmount(Unsigned(last.StakeOf(symbol)));
            betMatches[symbol].Text = matchesText[last.Matches(symbol)];
            betReturns[symbol].ShowAmount(Unsigned(last.CreditOf(symbol)));
            betNets[symbol].ShowAmount(Signed(last.NetOf(symbol)));
        }
        ShowSummary(last);
    }

    // A new language: the open panel is written again at once, a closed one when it opens; the line on the table now.
    private void WriteHistoryAgain()
    {
        Array.Clear(standingWords);
        if (historyPanel.Visible)
            ShowHistory();
        else
        {
            historyStale = true;
            ShowSummary(records.Last);
        }
    }

    /// <summary>How many dice showed a symbol, as text, made once.</summary>
    private static readonly string[] matchesText = ["0", "1", "2", "3"];

    private void ShowSummary(RoundRecord? last)
    {
        if (last is null)
        {
            txtRoundSummary.Text = Platform.Text(MessageIds.RoundNone);
            txtLastRound.Text = "";
            txtRoundWhy.Text = "";
            return;
        }
        Amount summary = SummaryOf(last.Net);
        txtRoundSummary.ShowAmount(summary);
        txtLastRound.ShowAmount(summary);
        txtRoundWhy.Text = last.StakeTotal == 0 ? "" : Platform.Text(last.Kept ? MessageIds.RoundKept : MessageIds.RoundPaid);
    }

    // The line on the table changes at every opening; its word comes from the catalogue, its text is made when drawn.
    private Amount SummaryOf(long net) => new(StandingWord(net), net, BalanceSuffix, Plus: true);

    // Behind, level and ahead, each with its space, made once a language.
    private readonly string?[] standingWords = new string?[3];

    private string StandingWord(long net) => standingWords[Math.Sign(net) + 1] ??= Platform.Text(StandingOf(net)) + " ";

    /// <summary>Ahead, level or behind, as the message that says it: the sign of the amount says it again, so colour is never the only cue.</summary>
    private static string StandingOf(long net) => net > 0 ? MessageIds.RoundUp : net < 0 ? MessageIds.RoundDown : MessageIds.RoundEven;

    internal static string AmountOf(long amount) => Unsigned(amount).ToString();

    internal static string SignedAmountOf(long amount) => Signed(amount).ToString();

    private static Amount Unsigned(long amount) => new("", amount, BalanceSuffix);

    private static Amount Signed(long amount) => new("", amount, BalanceSuffix, Plus: true);
}
