using BauCua.Engine.Headless;
using BauCua.Engine.Scenes;
using BauCua.Engine.Services;
using BauCua.Testing;
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Table;

/// <summary>Whole turns played through the Table scene's own buttons, as a player plays them.</summary>
[Collection("table")]
public class WholeTurnTests
{
    [Fact]
    public void Stake_open_settle_banner_store_then_the_next_stake_clears_the_table()
    {
        var t = new TableFixture(now: TableFixture.PayingTime);

        Assert.True(t.Press("btnTien500k"));
        Assert.True(t.Press("btnTom"));
        Assert.True(t.Press("btnNai"));
        Assert.Equal("4000K", t.Label("txtScore").Text);
        Assert.True(t.Object("btnbaucua").Visible);

        // The first opening forces die 1 to the gourd; the others are drawn as scripted.
        t.Draws(5, 2, 3);
        Assert.True(t.Press("btnXoc"));
        Assert.Equal([0, 2, 3], t.Table.faces);
        Assert.Equal("5000K", t.Label("txtScore").Text);
        Assert.True(t.Object("ivWinTom").Visible);
        Assert.True(t.Object("hutnai").Visible);
        Assert.False(t.Object("bangwin").Visible);

        t.Step(0.5);
        Assert.True(t.Object("bangwin").Visible);
        Assert.Equal("Thắng: 1000", t.Label("txtScoreAnthua").Text);
        Assert.Equal(5000, t.Store.GetInt(choi.SCORE));

        Assert.True(t.Press("btnTien10k"));
        Assert.True(t.Press("btnGa"));
        Assert.Equal([0, 0, 0, 0, 10, 0], t.Table.StakesBySymbol());
        Assert.False(t.Object("ivWinTom").Visible);
        Assert.False(t.Object("ivTienTom0").Visible);
        Assert.True(t.Object("ivTienGa0").Visible);
    }

    [Fact]
    public void Shake_then_open_with_nothing_staked_hides_the_banner_and_keeps_the_balance()
    {
        var t = new TableFixture(now: TableFixture.PayingTime, storedBalance: 1234);

        Assert.True(t.Press("btnXoc"));
        Assert.False(t.Press("btnXoc"));
        t.Step(0.3);
        Assert.True(t.Press("btnXoc"));
        t.Step(0.5);

        Assert.False(t.Object("bangwin").Visible);
        Assert.Equal(1234, choi.balance);
        Assert.Equal(1, t.Audio.PlayCount("nhain"));
    }

    [Fact]
    public void A_players_turn_makes_nothing_but_its_timed_sequences_once_the_table_has_played_one()
    {
        // The real random source: the scripted one notes down every draw.
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], new MemorySettingsStore([new(choi.SCORE, 5000)]),
            new SystemRandom(7), new FixedClock(TableFixture.PayingTime));
        host.LoadScene("ChoiNgay");
        var buttons = new[] { "btnTien1k", "btnBau", "btnCua", "btnTom", "btnXoc", "btnXoc", "btnTatBang" }.Select(host.Find<ButtonNode>).ToArray();
        void Press(ButtonNode button)
        {
            for (int tries = 0; !button.TryPress(); tries++)
            {
                // Only a failure makes its message: a text made at every try would be counted.
                if (tries == 600)
                    Assert.Fail(button.Name + " never took a press");
                host.Step(TableFixture.Frame);
            }
            host.Step(TableFixture.Frame);
        }
        void Turn()
        {
            foreach (var button in buttons)
                Press(button);
            while (host.Sequences.PendingCount > 0)
                host.Step(TableFixture.Frame);
        }
        Turn();
        Turn();
        host.RecordedAudio.Clear();

        long turn = Allocated(Turn);
        Assert.Equal(3, host.Component<choi>().Rounds.Count);

        // Each run of a timed sequence is one small object, and an opening keeps one record for its banner:
        // three chips' waits, the shake's sound and lock, the opening's burst, banner and settling wait.
        var table = host.Component<choi>();
        long sequences = Allocated(() =>
        {
            table.timer();
            table.timer();
            table.timer();
            table.lac();
            table.ancon();
            table.timecouter3();
            table.tienlai();
            table.timer9();
            table.BeginOpening();
        });
        Assert.True(sequences > 0);
        Assert.Equal(sequences, turn);
    }

    private static long Allocated(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
