using System.Globalization;

namespace BauCua.Game.Table;

#pragma warning disable CS8981 // the game's own names
public sealed partial class choi
#pragma warning restore CS8981
{
    /// <summary>How long a notice stays over the table.</summary>
    internal const double NoticeSeconds = 4;

    /// <summary>A short line over the table telling the player what the game did; hidden until there is one.</summary>
    public ITextLabel txtNotice = null!;

    /// <summary>Counts notices shown, so an older notice's end does not hide a newer one.</summary>
    private int noticeRun;

    /// <summary>Shows one notice for a while; a newer notice replaces it.</summary>
    internal void ShowNotice(string text, double seconds)
    {
        txtNotice.Text = text;
        txtNotice.Visible = true;
        StartCoroutine(HideNotice(++noticeRun, seconds));
    }

    private IEnumerator<Wait> HideNotice(int run, double seconds)
    {
        yield return Wait.Seconds(seconds);
        if (run == noticeRun)
            txtNotice.Visible = false;
    }

    /// <summary>Says that the stakes of a turn never opened went back to the balance.</summary>
    internal static string StakesReturnedText(int amount) => string.Create(CultureInfo.InvariantCulture,
        $"Đã trả lại {amount}{BalanceSuffix} cược của ván chưa mở · {amount}{BalanceSuffix} staked on an unopened round given back");
}
