/*
 * Seeds a settings store with round statistics, opens the scores scene on it and checks the texts,
 * the bars and the two-press reset. OpenTop hands back both host and store, because a reset has to
 * show on the screen and in what is saved. Time is moved with RunFor, as the first press waits for
 * a second one only so long.
 */
using BauCua.Engine.Headless;
using BauCua.Game;
using BauCua.Game.History;
using BauCua.Game.Menu;
using BauCua.Game.Scores;
using BauCua.Game.Storage;
using BauCua.Game.Tests.Support;
using BauCua.Platform;
using BauCua.Testing;

namespace BauCua.Game.Tests.Scores;

/// <summary>The statistics on the scores scene: what they show, and a reset that needs a second press.</summary>
[Collection("table")]
public class StatsBoardTests
{
    /// <summary>
    /// The store must be filled before the scene loads, so that the board finds the figures when it
    /// opens.
    /// </summary>
    private static (HeadlessHost Host, MemorySettingsStore Store) OpenTop(RoundStats stats)
    {
        var store = new MemorySettingsStore();
        store.SetInt(StoredStats.RoundsKey, stats.Rounds);
        store.SetInt(StoredStats.StakedKey, stats.Staked);
        store.SetInt(StoredStats.CreditedKey, stats.Credited);
        for (int symbol = 0; symbol < RoundRecord.SymbolCount; symbol++)
            store.SetInt(StoredStats.FaceKey(symbol), stats.FaceCounts[symbol]);
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], store);
        host.LoadScene("Top");
        return (host, store);
    }

    /// <summary>
    /// First round: 100 on symbol 2 with three matches credits 100 + 3 × 100 = 400. Second: 50 on
    /// symbol 0 matches once and credits 100, and 25 on symbol 5 is lost. Together 175 staked, 500
    /// credited, net 325.
    /// </summary>
    private static RoundStats Played()
    {
        var stats = new RoundStats();
        stats.Add(new RoundRecord([2, 2, 2], [0, 0, 100, 0, 0, 0], [0, 0, 400, 0, 0, 0]));
        stats.Add(new RoundRecord([0, 1, 2], [50, 0, 0, 0, 0, 25], [100, 0, 0, 0, 0, 0]));
        return stats;
    }

    [Fact]
    public void Totals_net_and_each_symbols_share_of_the_dice_show_as_texts_and_bars()
    {
        var (host, _) = OpenTop(Played());

        Assert.Equal("2", host.Find<ITextLabel>("txtRounds").Text);
        Assert.Equal("175K", host.Find<ITextLabel>("txtStaked").Text);
        Assert.Equal("500K", host.Find<ITextLabel>("txtCredited").Text);
        Assert.Equal("+325K", host.Find<ITextLabel>("txtNet").Text);
        // Six dice: Tom four times (past the bar's end at a third), Bau and Cua once, the rest never.
        Assert.Equal(["16.7%", "16.7%", "66.7%", "0.0%", "0.0%", "0.0%"],
            Enumerable.Range(0, 6).Select(s => host.Find<ITextLabel>($"faceShare{s}").Text));
        // A bar is full at a third of the dice: 1/6 fills half of it, and 4/6 would fill two bars
        // but stops at 1.
        Assert.Equal([0.5f, 0.5f, 1f, 0f, 0f, 0f], Enumerable.Range(0, 6).Select(s => MathF.Round(host.Find<IPicture>($"faceBar{s}").Fill, 3)));
    }

    [Fact]
    public void With_no_rounds_the_shares_are_blank_and_the_bars_empty()
    {
        var (host, _) = OpenTop(new RoundStats());

        Assert.Equal("0", host.Find<ITextLabel>("txtRounds").Text);
        Assert.Equal("0K", host.Find<ITextLabel>("txtNet").Text);
        // With no dice seen there is no share to work out, so a dash stands in place of a
        // percentage.
        Assert.Equal("–", host.Find<ITextLabel>("faceShare0").Text);
        Assert.Equal(0f, host.Find<IPicture>("faceBar0").Fill);
    }

    [Fact]
    public void One_press_only_asks_and_lapses_two_presses_clear_the_statistics()
    {
        var (host, store) = OpenTop(Played());
        var board = host.Component<StatsBoard>();

        Assert.StartsWith("Xóa thống kê xóa", host.Find<ITextLabel>("txtResetNote").Text);
        Assert.True(host.Press("btnResetStats"));
        Assert.True(board.Confirming);
        Assert.Equal("Bấm lần nữa để xóa", host.Find<ITextLabel>("txtReset").Text);
        // Runs just past the waiting time, so the question lapses and the stored rounds are
        // untouched.
        host.RunFor(StatsBoard.ConfirmTime.TotalSeconds + 0.1);
        Assert.False(board.Confirming);
        Assert.Equal("Xóa thống kê", host.Find<ITextLabel>("txtReset").Text);
        Assert.Equal(2, StoredStats.Read(store).Rounds);

        host.Press("btnResetStats");
        // The second press comes while the first still waits.
        host.RunFor(1);
        Assert.True(host.Press("btnResetStats"));
        // The reset goes into the store as it flushes.
        store.Flush();

        RoundStats cleared = StoredStats.Read(store);
        Assert.Equal((0, 0, 0, 0L), (cleared.Rounds, cleared.Staked, cleared.Credited, cleared.DiceSeen));
        host.Step(1.0 / 60);
        // Checks the flushed values as well, since the cleared figures have to survive a restart.
        Assert.Equal(0, store.Flushed[StoredStats.RoundsKey]);
        Assert.Equal("0", host.Find<ITextLabel>("txtRounds").Text);
        Assert.Equal("Đã xóa thống kê. Lịch sử ván vẫn giữ (nút Lịch sử ở bàn).", host.Find<ITextLabel>("txtResetNote").Text);
        Assert.False(board.Confirming);
        // The first press's wait ends later and must not undo a new first press.
        host.Press("btnResetStats");
        // By now about 3.5 seconds have passed since the first press of the earlier pair, but 2.5
        // since this one. The test depends on ConfirmTime being longer than 2.5 seconds.
        host.RunFor(2.5);
        Assert.True(board.Confirming);
    }
}
