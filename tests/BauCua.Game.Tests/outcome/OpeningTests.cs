/*
 * Drives whole turns through the table's buttons and checks what each press changes. Without a
 * stake, a press on btnXoc shakes and a second one opens; with a stake down, a single press opens.
 * Opening runs one generator, picked by the date and hour the table started. The forced pair
 * commands open as well, but they only exclude their symbols in operator mode. Queued draws fix
 * the dice, and stepping the fixture's clock passes the button lock and the delayed effects.
 */
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;
namespace BauCua.Game.Tests.Outcome;

/// <summary>
/// The balance these tests compare is static on choi, so the class shares a collection with the
/// other table tests and does not run in parallel with them.
/// </summary>
[Collection("table")]
public class OpeningTests
{
    /// <summary>
    /// At this date and hour the calendar picks getResult, the generator that credits wins, as the
    /// first row of the calendar theory shows.
    /// </summary>
    private static readonly DateTime newYearEvening = new(2026, 1, 1, 20, 15, 0);

    /// <summary>
    /// Gives the big pictures in die order, so a comparison also catches two dice that were
    /// swapped.
    /// </summary>
    private static IEnumerable<string?> BigDice(choi c) => [c.ivR1.Sprite?.Name, c.ivR2.Sprite?.Name, c.ivR3.Sprite?.Name];

    [Fact]
    public void First_press_shakes_and_locks_the_button_for_a_moment()
    {
        var t = new TableFixture(now: newYearEvening, storedBalance: 5000, operatorAllowed: false);
        choi c = t.Table;
        // Without this the dice would start hidden, and the check that the shake hides them would
        // prove nothing.
        c.ivR1.Visible = c.ivR2.Visible = c.ivR3.Visible = c.ivDia.Visible = true; // a previous opening's dice

        Assert.True(t.Press("btnXoc"));

        Assert.True(c.readyToOpen);
        Assert.Equal(TurnPhase.TakingStakes, c.Turn.Phase);
        Assert.Equal(c.lsButton[0].Name, c.btnXoc.Sprite?.Name);
        Assert.Equal(c.lsButton[2].Name, c.ivNap.Sprite?.Name);
        Assert.True(c.aniNap.GetBool(choi.ShakeParam));
        Assert.False(c.aniNap.GetBool(choi.OpenParam));
        Assert.False(c.ivNap_2.Visible);
        Assert.False(c.condi.Visible);
        Assert.True(c.nutbien.Visible);
        Assert.False(c.btnbaucua.Visible);
        Assert.False(c.nhaclac.IsPlaying);

        // Locked, and the last dice still shown, until 0.3 s have passed.
        Assert.False(t.Press("btnXoc"));
        t.Step(0.25);
        Assert.False(t.Press("btnXoc"));
        Assert.True(c.ivR1.Visible);
        t.Step(0.1);
        Assert.False(c.ivR1.Visible || c.ivR2.Visible || c.ivR3.Visible || c.ivDia.Visible);
        // Now 0.45 s after the press; the shaking sound was still off right after the press, so it
        // starts with a delay.
        t.Step(0.1);
        Assert.True(c.nhaclac.IsPlaying);
        // A shake draws no dice: the family run counter moves only when the bowl opens.
        Assert.Equal(0, c.ibien);
    }

    [Fact]
    public void Second_press_opens_the_bowl_and_runs_one_generator()
    {
        var t = new TableFixture(now: newYearEvening, storedBalance: 5000, operatorAllowed: false);
        choi c = t.Table;
        t.Press("btnXoc");
        t.Step(0.5);
        // Three dice, then three picks from the per-symbol image lists. Die 1 is drawn as 5 but
        // forced to 0 on the first family run, hence {0, 1, 2} below.
        t.Draws(5, 1, 2, 0, 0, 0);

        Assert.True(t.Press("btnXoc"));

        Assert.False(c.readyToOpen);
        Assert.Equal(TurnPhase.Opened, c.Turn.Phase);
        Assert.Equal([0, 1, 2], c.faces);
        Assert.Equal(1, c.ibien);
        Assert.True(c.ivR1.Visible && c.ivR2.Visible && c.ivR3.Visible && c.ivDia.Visible);
        Assert.True(c.condi.Visible && c.mobang.Visible && c.ivNap_2.Visible);
        Assert.True(c.particlehoa.Visible);
        Assert.False(c.nutbien.Visible);
        Assert.Equal(c.lsButton[1].Name, c.btnXoc.Sprite?.Name);
        Assert.Equal(c.lsButton[3].Name, c.ivNap.Sprite?.Name);
        Assert.False(c.aniNap.GetBool(choi.ShakeParam));
        Assert.True(c.aniNap.GetBool(choi.OpenParam));
        Assert.False(c.nhaclac.IsPlaying);

        // The flower particles are visible at the opening and must be gone 1.6 s later.
        t.Step(1.6);
        Assert.False(c.particlehoa.Visible);
        // The next press shakes again.
        Assert.True(t.Press("btnXoc"));
        Assert.True(c.readyToOpen);
    }

    /// <summary>
    /// The pictures for dice 0, 1, 2 tell the generators in these rows apart, except getResult and
    /// getResult_2, which both show bau cua tom. For those two the balance decides: 5010 when
    /// credited, 4990 when not.
    /// </summary>
    [Theory]
    // date and hour of the table's start, generator, its big pictures for dice Bau, Cua, Tom
    [InlineData(2026, 1, 1, 20, "getResult", "bau cua tom")]
    [InlineData(2026, 8, 31, 20, "getResult", "bau cua tom")]
    [InlineData(2026, 8, 1, 20, "getResult_3", "bau nai cua")]
    [InlineData(2026, 1, 1, 3, "getResult_2", "bau cua tom")]
    [InlineData(2026, 1, 1, 8, "getResult_4", "ca cua tom")]
    [InlineData(2026, 2, 16, 8, "getResult_6", "ga tom ca")]
    [InlineData(2026, 12, 5, 3, "getResult_7", "tom cua nai")]
    [InlineData(2026, 3, 2, 0, "getResult_8", "nai tom cua")]
    public void A_whole_turn_through_the_buttons_runs_the_generator_of_the_calendar(
        int year, int month, int day, int hour, string generator, string bigSymbols)
    {
        var t = new TableFixture(now: new DateTime(year, month, day, hour, 15, 0), storedBalance: 5000, operatorAllowed: false);
        choi c = t.Table;
        t.Press("btnTien10k");
        t.Press("btnBau");
        Assert.Equal(4990, choi.balance);
        t.Draws(5, 1, 2, 0, 0, 0); // die 1 is forced to Bau on the table's first run

        // With the stake down this first press already opens, so no shake or waiting comes before
        // it.
        Assert.True(t.Press("btnXoc"));

        Assert.Equal([0, 1, 2], c.faces);
        Assert.Equal(bigSymbols.Split(' ').Select(s => $"dice_big_{s}"), BigDice(c));
        // Only getResult credits: Bau on one of three different dice returns 2 × 10.
        Assert.Equal(generator == "getResult" ? 5010 : 4990, choi.balance);
        t.Step(0.6);
        Assert.Equal(choi.balance + "K", t.Label("txtScore").Text);
    }

    [Fact]
    public void Forced_pair_buttons_show_after_a_stake_and_hide_at_every_open()
    {
        var t = new TableFixture(now: newYearEvening, storedBalance: 5000, operatorAllowed: false);
        choi c = t.Table;
        Assert.False(c.btntomca.Visible);
        t.Press("btnTien1k");
        t.Press("btnCa");
        Assert.True(c.btnbaucua.Visible && c.btntomca.Visible && c.btnganai.Visible);

        // Six draws, because without operator mode the pair button opens through a family
        // generator, which takes three dice and three image picks.
        t.Draws(0, 0, 0, 0, 0, 0);
        Assert.True(t.Press("btntomca"));

        Assert.False(c.btnbaucua.Visible || c.btntomca.Visible || c.btnganai.Visible);
        // A shake without operator mode keeps them hidden.
        t.Press("btnXoc");
        Assert.False(c.btntomca.Visible);
    }

    [Theory]
    [InlineData("baucua")]
    [InlineData("tomca")]
    [InlineData("ganai")]
    public void Without_operator_rights_the_forced_pair_commands_open_through_getResult_even_when_not_ready(string command)
    {
        var t = new TableFixture(now: newYearEvening, storedBalance: 5000, operatorAllowed: false);
        choi c = t.Table;
        // The press has no effect without operator rights: bien stays false, so the commands below
        // do not exclude their pairs.
        t.Press("btnBien");
        Assert.False(c.bien);

        // Twice in a row, straight after the table opened: each runs the forcing family generator.
        t.Draws(5, 5, 5, 0, 0, 0);
        // Runs the command itself, as the pair buttons are hidden until a stake is placed.
        t.Click(command);
        Assert.Equal([0, 5, 5], c.faces);
        t.Draws(3, 3, 3, 0, 0, 0);
        t.Click(command);

        // Both openings counted as family runs. The pair generators leave ibien alone, so 2 shows
        // that neither of them ran.
        Assert.Equal(2, c.ibien);
        Assert.False(c.readyToOpen);
        Assert.Equal(TurnPhase.Opened, c.Turn.Phase);
        Assert.True(c.condi.Visible && c.mobang.Visible && c.ivNap_2.Visible);
        // Unlike the shake/open button, a forced pair leaves the big dice and the plate as they were.
        Assert.False(c.ivR1.Visible || c.ivDia.Visible);
        Assert.Equal(c.lsButton[1].Name, c.btnXoc.Sprite?.Name);
        Assert.True(c.aniNap.GetBool(choi.OpenParam));
    }

    [Fact]
    public void With_operator_rights_a_shake_shows_the_forced_pairs_and_they_exclude_their_symbols()
    {
        var t = new TableFixture(now: newYearEvening, storedBalance: 5000, operatorAllowed: true);
        choi c = t.Table;
        t.Press("btnBien");
        Assert.True(c.bien);

        // In operator mode the shake alone brings up the pair buttons, before a stake is placed.
        t.Press("btnXoc");
        Assert.True(c.btnbaucua.Visible && c.btntomca.Visible && c.btnganai.Visible);

        t.Press("btnTien1k");
        t.Press("btnBau");
        t.Draws(2, 3, 5); // drawn from Tom upwards: Bau and Cua cannot come up
        Assert.True(t.Press("btnbaucua"));

        Assert.Equal([2, 3, 5], c.faces);
        // No family run took place: the pair's own generator drew the dice and did not count.
        Assert.Equal(0, c.ibien);
        Assert.Equal(["dice_big_tom", "dice_big_ca", "dice_big_nai"], BigDice(c));
        // 5000 − 1 for the stake on Bau, which cannot show here, so nothing comes back.
        Assert.Equal(4999, choi.balance);
    }
}
