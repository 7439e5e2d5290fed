using BauCua.Game.Texts;

namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>How long a notice of what the game did stays over the table.</summary>
    internal const double NoticeSeconds = 4;

    /// <summary>A short line over the table telling the player what the game did or refused; hidden until there is one.</summary>
    public ITextLabel txtNotice = null!;

    /// <summary>Counts notices shown, so an older notice's end does not hide a newer one.</summary>
    private int noticeRun;

    // The notice shown, kept to write it again in another language.
    private string noticeId = "";
    private string noticeAmount = "";

    /// <summary>Shows one notice for a while; a newer notice replaces it. An amount fills the message's slot.</summary>
    internal void ShowNotice(string messageId, double seconds, int? amount = null)
    {
        noticeId = messageId;
        noticeAmount = amount is int a ? AmountOf(a) : "";
        WriteNotice();
        txtNotice.Visible = true;
        StartCoroutine(HideNotice(++noticeRun, seconds));
    }

    private void WriteNotice() =>
        txtNotice.Text = noticeId.Length == 0 ? "" : Platform.Text(noticeId, MessageIds.AmountSlot, noticeAmount);

    private IEnumerator<Wait> HideNotice(int run, double seconds)
    {
        yield return Wait.Seconds(seconds);
        if (run == noticeRun)
            txtNotice.Visible = false;
    }
}
