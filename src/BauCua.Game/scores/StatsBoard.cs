using System.Globalization;
using BauCua.Game.History;
using BauCua.Game.Storage;
using BauCua.Game.Table;
using BauCua.Game.Texts;

namespace BauCua.Game.Scores;

/// <summary>
/// The scores scene's statistics: rounds played, stakes, credits and the net, and how often each symbol came
/// up against the one in six of a fair die, as bars. Reset only by a second press of the reset button soon
/// after the first.
/// </summary>
public sealed class StatsBoard : SceneComponent
{
    /// <summary>How long the reset button waits for its Confirming press.</summary>
    internal static readonly TimeSpan ConfirmTime = TimeSpan.FromSeconds(3);

    /// <summary>The share of dice at which a bar is full: a fair die's one in six sits at half the bar.</summary>
    internal const double FullBarShare = 2.0 / 6;


    public ITextLabel txtRounds = null!;
    public ITextLabel txtStaked = null!;
    public ITextLabel txtCredited = null!;
    public ITextLabel txtNet = null!;

    /// <summary>One bar per symbol, in symbol order; its drawn width is the symbol's share of all dice.</summary>
    [ExactCount(RoundRecord.SymbolCount)] public IPicture[] faceBars = [];

    /// <summary>Each symbol's share as a percentage, in symbol order.</summary>
    [ExactCount(RoundRecord.SymbolCount)] public ITextLabel[] faceShares = [];

    public ITextLabel txtReset = null!;

    /// <summary>Says what a reset clears and that the round history stays; after a reset, that it was done.</summary>
    public ITextLabel txtResetNote = null!;

    private bool resetDone;

    private int confirmRun;

    /// <summary>The owner of the statistics; bound at start.</summary>
    private StoredRecords records = null!;

    /// <summary>Whether the reset button's first press is waiting for its second.</summary>
    internal bool Confirming { get; private set; }

    public override void Start()
    {
        records = Platform.Stored().Records;
        Show(records.Stats);
    }

    /// <summary>Bound to the reset button: the first press asks for a second one, which clears the statistics.</summary>
    public void ResetStats()
    {
        if (!Confirming)
        {
            Confirming = true;
            ShowResetButton();
            StartCoroutine(ExpireConfirm(++confirmRun));
            return;
        }
        records.ResetStats();
        resetDone = true;
        StopConfirming();
        Show(records.Stats);
    }

    private IEnumerator<Wait> ExpireConfirm(int run)
    {
        yield return new Wait(ConfirmTime);
        // A reset and a new first press since then start their own wait.
        if (run == confirmRun && Confirming)
            StopConfirming();
    }

    private void StopConfirming()
    {
        Confirming = false;
        confirmRun++;
        ShowResetButton();
    }

    public override void OnLanguageChanged() => ShowResetButton();

    private void ShowResetButton()
    {
        txtReset.Text = Platform.Text(Confirming ? MessageIds.ScoresConfirm : MessageIds.ScoresReset);
        txtResetNote.Text = Platform.Text(resetDone ? MessageIds.ScoresResetDone : MessageIds.ScoresResetNote);
    }

    private void Show(IRoundTotals stats)
    {
        txtRounds.Text = stats.Rounds.ToString(CultureInfo.InvariantCulture);
        txtStaked.Text = choi.AmountOf(stats.Staked);
        txtCredited.Text = choi.AmountOf(stats.Credited);
        txtNet.Text = choi.SignedAmountOf(stats.Net);
        for (int symbol = 0; symbol < faceBars.Length; symbol++)
        {
            double share = stats.ShareOf(symbol);
            faceBars[symbol].Fill = (float)Math.Min(1, share / FullBarShare);
            faceShares[symbol].Text = stats.DiceSeen == 0 ? "–" : (share * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";
        }
        ShowResetButton();
    }
}
