using System.Globalization;
using BauCua.Game.Storage;
using BauCua.Game.Table;

namespace BauCua.Game.Scores;

/// <summary>The scores scene's board: the balance, the best balance ever kept, and this session's course.</summary>
public sealed class ScoreBoard : SceneComponent
{
    public ITextLabel txtBalance = null!;
    public ITextLabel txtBest = null!;
    public ITextLabel txtSessionStart = null!;
    public ITextLabel txtSessionBest = null!;
    public ITextLabel txtSessionLowest = null!;
    public ITextLabel txtSessionChange = null!;

    public override void Start()
    {
        var stored = Platform.Stored();
        // The table starts a player with nothing left over again at the starting balance; show what it will show.
        var balance = stored.Balance.TableStart;
        SessionRecord.Observe(balance);

        stored.Records.KeepBest(SessionRecord.Best);
        var best = stored.Records.Best;

        txtBalance.Text = Amount(balance);
        txtBest.Text = Amount(best);
        txtSessionStart.Text = Amount(SessionRecord.StartBalance);
        txtSessionBest.Text = Amount(SessionRecord.Best);
        txtSessionLowest.Text = Amount(SessionRecord.Lowest);
        var change = (long)balance - SessionRecord.StartBalance;
        txtSessionChange.Text = (change > 0 ? "+" : "") + change.ToString(CultureInfo.InvariantCulture) + choi.BalanceSuffix;
    }

    private static string Amount(int value) => value.ToString(CultureInfo.InvariantCulture) + choi.BalanceSuffix;
}
