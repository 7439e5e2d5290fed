/*
 * Drives a single-player table through its scene life with a TableFixture: loading, saving,
 * leaving, quitting and reloading. Each test puts a balance in the store or in the static
 * choi.balance, lets frames or a button press act, then reads the components and the store back.
 * The balance is static, so these tests share it with the others in the "table" collection, which
 * run one after another.
 */
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;
using BauCua.Platform;

namespace BauCua.Game.Tests.Table;

[Collection("table")]
public class LifecycleTests
{
    /// <summary>
    /// Null, 0 and -20 all load as 5000, while 1, the smallest positive amount, is kept as it is.
    /// </summary>
    [Theory]
    [InlineData(null, 5000)]
    [InlineData(0, 5000)]
    [InlineData(-20, 5000)]
    [InlineData(1, 1)]
    [InlineData(12345, 12345)]
    public void Scene_start_loads_the_stored_balance_or_the_standard_one(int? stored, int expected)
    {
        var t = new TableFixture(storedBalance: stored);

        Assert.Equal(expected, choi.balance);
        Assert.Equal($"{expected}K", t.Label("txtScore").Text);
    }

    [Fact]
    public void Scene_start_leaves_a_fresh_table()
    {
        var t = new TableFixture(now: new DateTime(2026, 8, 31, 20, 15, 0));
        choi c = t.Table;

        // The clock's 31 August, 20:15 is held as month 8, day 31 and hour 20; the minutes are not
        // compared.
        Assert.Equal((8, 31, 20), (c.namthang, c.ngaythang, c.giogiac));
        Assert.Equal([-1, -1, -1], c.faces);
        Assert.Equal((StakesState.NoChip, StakeLock.Open, TurnPhase.NoTurnYet, 0, false, false), (c.itien, c.Turn.Lock, c.Turn.Phase, c.ibien, c.bien, c.bien2));
        Assert.True(c.musicOn);
        Assert.True(t.Playing("nhacnen"));
        Assert.Equal("bowl", t.Picture("ivNap").Sprite?.Name);
        Assert.All(t.Table.StakesBySymbol(), s => Assert.Equal(0, s));
        Assert.All(t.Table.CountersBySymbol(), n => Assert.Equal(1, n));
        foreach (string hidden in new[] { "particlehoa", "bangwin", "condi", "mobang", "nutbien", "ivNap_2",
                     "btnbaucua", "btntomca", "btnganai", "hutbau", "ivWinNai", "ivTienCa3" })
            Assert.False(t.Object(hidden).Visible, hidden);
    }

    [Fact]
    public void A_balance_change_is_in_the_store_after_the_next_frame()
    {
        var t = new TableFixture();
        choi.balance = 777;

        t.Frames(1);

        Assert.Equal(777, t.Store.GetInt(choi.SCORE));
    }

    [Fact]
    public void The_back_key_stores_the_balance_then_returns_to_the_menu()
    {
        var t = new TableFixture();
        choi.balance = 4321;

        t.Host.PressKey(IFrameInput.BackKey);
        t.Frames(1);

        Assert.Equal("Menu", t.Host.CurrentScene);
        Assert.Equal(4321, t.Store.GetInt(choi.SCORE));
    }

    [Fact]
    public void Quit_stores_the_balance_at_the_moment_of_quitting()
    {
        // No frame runs between setting 99 and the press, so the per-frame save cannot have
        // written it: quitting has to store it itself.
        var t = new TableFixture();
        choi.balance = 99;

        t.Press("btnThoat");

        Assert.True(t.Host.QuitRequested);
        Assert.Equal(99, t.Store.GetInt(choi.SCORE));
    }

    [Fact]
    public void Re_entering_the_table_starts_afresh_keeps_the_balance_and_gives_back_the_unopened_stakes()
    {
        var t = new TableFixture(operatorAllowed: true);
        t.Press("btnnhac");
        t.Press("btnBien");
        t.Press("btnCT");
        t.Press("btnTien10k");
        t.Press("btnCua");
        // The 10k chip has already taken 10 from the balance, so adding 10 gives the amount the
        // reload must restore. The frame that follows lets the lowered balance reach the store
        // first.
        int balanceBeforeStake = choi.balance + 10;
        t.Frames(1);

        t.Reload();
        choi c = t.Table;

        Assert.Equal(balanceBeforeStake, choi.balance);
        Assert.True(c.musicOn);
        Assert.True(t.Playing("nhacnen"));
        Assert.Equal((false, false, 0), (c.bien, c.bien2, c.itien));
        Assert.All(c.StakesBySymbol(), s => Assert.Equal(0, s));
        Assert.All(c.CountersBySymbol(), n => Assert.Equal(1, n));
    }
}
