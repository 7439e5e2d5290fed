using BauCua.Game.History;
using BauCua.Game.Texts;

namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>Rounds shown on one page of the panel; PageUp and PageDown (or the wheel) turn the pages.</summary>
    public const int RowsPerPage = 10;

    /// <summary>The panel with the kept rounds, a page at a time, and the bets of the round chosen; a modal group.</summary>
    public ISceneObject historyPanel = null!;

    /// <summary>One row per round of the page, newest on top; rows without a round are hidden.</summary>
    [ExactCount(RowsPerPage)] public ISceneObject[] historyRows = [];

    /// <summary>Three small dice per row, row after row.</summary>
    [ExactCount(RowsPerPage * RoundRecord.DiceCount)] public IPicture[] historyDice = [];

    [ExactCount(RowsPerPage)] public ITextLabel[] historyWhens = [];
    [ExactCount(RowsPerPage)] public ITextLabel[] historyStakes = [];
    [ExactCount(RowsPerPage)] public ITextLabel[] historyCredits = [];
    [ExactCount(RowsPerPage)] public ITextLabel[] historyNets = [];

    /// <summary>Which rounds the page shows, of how many.</summary>
    public ITextLabel txtHistoryPage = null!;

    /// <summary>Turn to newer and older rounds; switched off at either end.</summary>
    public IButton btnHistoryNewer = null!;
    public IButton btnHistoryOlder = null!;

    /// <summary>Says which round the bets are of.</summary>
    public ITextLabel capRound = null!;

    // The chosen round's bets, one row per symbol.
    [ExactCount(RoundRecord.SymbolCount)] public ITextLabel[] betStakes = [];
    [ExactCount(RoundRecord.SymbolCount)] public ITextLabel[] betMatches = [];
    [ExactCount(RoundRecord.SymbolCount)] public ITextLabel[] betReturns = [];
    [ExactCount(RoundRecord.SymbolCount)] public ITextLabel[] betNets = [];

    /// <summary>Whether the chosen round left the player ahead, level or behind, in the panel.</summary>
    public ITextLabel txtRoundSummary = null!;
    /// <summary>The last round of this table on the table itself, empty before this table's first round.</summary>
    public ITextLabel txtLastRound = null!;

    /// <summary>Why the chosen round paid what it did: the house kept every stake, or the rule paid.</summary>
    public ITextLabel txtRoundWhy = null!;

    // The page shown (0 holds the newest rounds) and the round whose bets show, by age (0 is the newest).
    private int historyPage;
    private int chosenAge;

    /// <summary>Bound to the history button, its key and the panel's close button (Escape): opens the panel on the newest rounds, or closes it.</summary>
    public void ToggleHistory()
    {
        historyPanel.Visible = !historyPanel.Visible;
        if (!historyPanel.Visible)
            return;
        historyPage = 0;
        chosenAge = 0;
        ShowHistory();
    }

    /// <summary>Bound to each row of the page: its round's bets show beside the rows.</summary>
    public void PickRound(string? row)
    {
        if (!int.TryParse(row, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index))
            return;
        int age = (historyPage * RowsPerPage) + index;
        if (index >= RowsPerPage || age >= records.Rounds.Count)
            return;
        chosenAge = age;
        ShowHistory();
    }

    /// <summary>PageDown or the wheel turned down: the next ten older rounds, the newest of them chosen.</summary>
    public void HistoryOlder() => TurnTo(historyPage + 1);

    /// <summary>PageUp or the wheel turned up: the ten newer rounds.</summary>
    public void HistoryNewer() => TurnTo(historyPage - 1);

    private int PageCount => Math.Max(1, (records.Rounds.Count + RowsPerPage - 1) / RowsPerPage);

    private void TurnTo(int page)
    {
        if (page < 0 || page >= PageCount || page == historyPage)
            return;
        historyPage = page;
        chosenAge = page * RowsPerPage;
        ShowHistory();
    }

    // Only the line on the table follows each round while the panel is closed; the panel is written when it opens.
    private void ShowNewRound()
    {
        ShowLastRound();
        if (!historyPanel.Visible)
            return;
        historyPage = 0;
        chosenAge = 0;
        ShowHistory();
    }

    // Runs when the table starts, when the panel opens, turns a page, picks a round or is told one, and for a new language.
    private void ShowHistory()
    {
        IReadOnlyList<RoundRecord> kept = records.Rounds;
        int first = historyPage * RowsPerPage;
        for (int row = 0; row < historyRows.Length; row++)
        {
            int age = first + row;
            bool used = age < kept.Count;
            historyRows[row].Visible = used;
            if (!used)
                continue;
            RoundRecord round = kept[age];
            historyWhens[row].Text = WhenText(round);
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
        txtHistoryPage.Text = kept.Count == 0 ? ""
            : Platform.Text(MessageIds.HistoryPage)
                .Replace(MessageIds.FirstSlot, (first + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace(MessageIds.LastSlot, Math.Min(first + RowsPerPage, kept.Count).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace(MessageIds.CountSlot, kept.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        btnHistoryNewer.Interactable = historyPage > 0;
        btnHistoryOlder.Interactable = historyPage < PageCount - 1;
        ShowBets(chosenAge < kept.Count ? kept[chosenAge] : null);
    }

    private void ShowBets(RoundRecord? round)
    {
        capRound.Text = round?.When is { } when
            ? Platform.Text(MessageIds.RoundTitleOf, MessageIds.WhenSlot, WhenText(round))
            : Platform.Text(MessageIds.RoundTitle);
        for (int symbol = 0; symbol < betStakes.Length; symbol++)
        {
            if (round is null)
            {
                betStakes[symbol].Text = betMatches[symbol].Text = betReturns[symbol].Text = betNets[symbol].Text = "";
                continue;
            }
            betStakes[symbol].ShowAmount(Unsigned(round.StakeOf(symbol)));
            betMatches[symbol].Text = matchesText[round.Matches(symbol)];
            betReturns[symbol].ShowAmount(Unsigned(round.CreditOf(symbol)));
            betNets[symbol].ShowAmount(Signed(round.NetOf(symbol)));
        }
        if (round is null)
        {
            txtRoundSummary.Text = Platform.Text(MessageIds.RoundNone);
            txtRoundWhy.Text = "";
            return;
        }
        txtRoundSummary.ShowAmount(SummaryOf(round.Net));
        txtRoundWhy.Text = round.StakeTotal == 0 ? "" : Platform.Text(round.Kept ? MessageIds.RoundKept : MessageIds.RoundPaid);
    }

    // When the round's bowl was opened, in the language's format; rounds kept before times were say so.
    private string WhenText(RoundRecord round) => round.When is { } when
        ? when.ToString(Platform.Text(MessageIds.HistoryDateFormat), System.Globalization.CultureInfo.InvariantCulture)
        : Platform.Text(MessageIds.HistoryNoDate);

    // The line on the table: this table's last round, nothing before its first.
    private void ShowLastRound()
    {
        if (playedHere && records.Last is { } last)
            txtLastRound.ShowAmount(SummaryOf(last.Net));
        else
            txtLastRound.Text = "";
    }

    // A new language: the open panel is written again at once, a closed one when it opens; the line on the table now.
    private void WriteHistoryAgain()
    {
        Array.Clear(standingWords);
        ShowLastRound();
        if (historyPanel.Visible)
            ShowHistory();
    }

    /// <summary>How many dice showed a symbol, as text, made once.</summary>
    private static readonly string[] matchesText = ["0", "1", "2", "3"];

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
