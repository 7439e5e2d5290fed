using BauCua.Game.Texts;

namespace BauCua.Game.Table;

public sealed partial class choi
{
    internal const string LossText = "Thua: -";
    internal const string WinText = "Thắng: ";

    /// <summary>What one opening of the bowl found on the table and what it credited; its banners report from it.</summary>
    private sealed class OpeningRecord
    {
        public int StakeTotal { get; init; }

        public int Credited { get; set; }

        /// <summary>Whether the opening's generator credited its returns; when not, the house kept every stake.</summary>
        public bool Settled { get; set; }
    }

    /// <summary>The banner reports the opening that started it, not whatever the fields hold half a second later.</summary>
    private OpeningRecord opening = new();

    /// <summary>Called first by every opening of the bowl, before its banner starts: remembers what is on the table.</summary>
    internal void BeginOpening()
    {
        Round.Begin(Stakes);
        opening = new OpeningRecord { StakeTotal = Stakes.OnTable() };
    }

    /// <summary>The last step of every generator that settles: credits the six returns.</summary>
    internal void SettleTurn()
    {
        int total = Returns.Total();
        int before = balance;
        if (total <= 0)
        {
            balance += total;
            ShowBalance();
            StartCoroutine(timer10());
        }
        else
        {
            StartCoroutine(timer9());
            // A win near the top of the balance's range stops there instead of wrapping round to a debt.
            balance = (int)Math.Min((long)balance + total, int.MaxValue);
            ShowBalance();
        }
        // The banner and the round say what reached the balance, which a stopped win makes less than the returns.
        int credited = total <= 0 ? total : balance - before;
        opening.Credited += credited;
        opening.Settled = true;
        int left = credited;
        for (int symbol = 0; symbol < squares.Length; symbol++)
        {
            int part = Math.Clamp(Returns.Of(symbol), 0, Math.Max(left, 0));
            Round.Credit(symbol, part);
            left -= part;
        }
    }

    /// <summary>Shows the banner with what <paramref name="report"/>'s opening credited, or lost when it credited nothing.</summary>
    private void ShowBanner(OpeningRecord report)
    {
        bangwin.Visible = true;
        // A credit's text replaces the loss text at once, so only the one shown is made.
        if (report.Credited >= 1)
            txtScoreAnthua.ShowAmount(new Amount(WinText, report.Credited, ""));
        else
            txtScoreAnthua.ShowAmount(new Amount(LossText, report.StakeTotal, ""));
        ShowBannerNote(report);
        if (report.StakeTotal == 0)
            bangwin.Visible = false;
        nhain.Play();
    }

    /// <summary>Under the banner's amount: whether anything of it was credited.</summary>
    public ITextLabel txtBannerNote = null!;

    // The banner's amount is summed from the returns whatever the generator did; the note says when the house kept them.
    private bool bannerKept;

    private void ShowBannerNote(OpeningRecord report)
    {
        bannerKept = !report.Settled;
        WriteBannerNote();
    }

    private void WriteBannerNote() => txtBannerNote.Text = bannerKept ? Platform.Text(MessageIds.BannerKept) : "";
}
