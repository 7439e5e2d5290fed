using BauCua.Game;
using BauCua.Testing;
using System.Globalization;
using BauCua.Engine.Headless;
using BauCua.Game.Table;

namespace BauCua.Robustness.Tests.BadFiles;

/// <summary>A settings file edited by hand to a balance at the top of its range.</summary>
public sealed class EditedBalanceTests
{
    [Fact]
    public void A_win_at_the_top_of_the_range_stops_there_instead_of_wrapping_to_a_debt()
    {
        var store = new MemorySettingsStore([new(choi.SCORE, int.MaxValue - 10)]);
        // 20:15 on January 1st opens with the generator that credits; three gourds pay four times the stake.
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], store, ScriptedRandom.WithFallback(1, 0, 0, 0), new FixedClock(new DateTime(2026, 1, 1, 20, 15, 0)));
        host.LoadScene("ChoiNgay");

        Assert.True(host.Press("btnTien10k") && host.Press("btnBau") && host.Press("btnXoc"));
        host.Step(1.0 / 60);

        Assert.Equal([0, 0, 0], host.Component<choi>().faces);
        Assert.Equal(int.MaxValue, choi.balance);
        Assert.Equal(int.MaxValue.ToString(CultureInfo.InvariantCulture) + "K", host.Component<choi>().txtScore.Text);
        Assert.Equal(int.MaxValue, store.Flushed[choi.SCORE]);

        // The 40 returned met the top after 20: the banner and the round say 20, what reached the balance.
        host.RunFor(0.6);
        Assert.Equal(choi.WinText + "20", host.Component<choi>().txtScoreAnthua.Text);
        Assert.Equal(20, host.Component<choi>().Rounds[0].CreditedTotal);
    }
}
