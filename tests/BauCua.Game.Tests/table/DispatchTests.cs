/*
 * Sends command texts to choi.click, directly or through bound buttons, and checks which ones act
 * on the table. The lookup table choi.commandTable is static and built on demand, so tests that
 * care about its creation set it to null first. Texts that must do nothing are checked by
 * comparing whole snapshots; the other tests look at the switch, picture or panel that a button
 * controls.
 */
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Table;

[Collection("table")]
public class DispatchTests
{
    [Fact]
    public void An_absent_command_changes_nothing_and_builds_no_table()
    {
        var t = new TableFixture();
        // An earlier test may have built the static table already; without this the null check
        // below would depend on test order.
        choi.commandTable = null;
        string before = t.Snapshot();

        t.Table.click(null);

        Assert.Null(choi.commandTable);
        Assert.Equal(before, t.Snapshot());
    }

    /// <summary>
    /// Commands match exactly, by case, spaces and accents. The row ending in \0 matters because a
    /// culture-aware comparison can ignore that character and accept the text as "amnhac".
    /// </summary>
    [Theory]
    [InlineData("XOC")]
    [InlineData("Bau")]
    [InlineData("xoc ")]
    [InlineData("")]
    [InlineData("bầu")]
    [InlineData("ShakeOrOpen")]
    [InlineData("amnhac\0")]
    public void A_text_that_is_not_a_command_changes_nothing(string text)
    {
        var t = new TableFixture();
        // With a chip selected, a text wrongly taken for a square could place a stake and so
        // change the snapshot.
        t.Press("btnTien10k");
        string before = t.Snapshot();

        t.Table.click(text);

        Assert.Equal(before, t.Snapshot());
    }

    [Fact]
    public void A_button_bound_to_click_runs_its_command_an_absent_or_unknown_text_nothing_and_another_method_binds_as_itself()
    {
        var t = new TableFixture();
        choi.commandTable = null;
        string before = t.Snapshot();

        // For click, BindCommand returns an action even without a command, and running it does
        // nothing and builds no table. For tatbang it returns null, which leaves that method to be
        // bound under its own name.
        t.Table.BindCommand(nameof(choi.click), null)!();
        Assert.Null(choi.commandTable);
        t.Table.BindCommand(nameof(choi.click), "XOC")!();
        Assert.Equal(before, t.Snapshot());
        Assert.Null(t.Table.BindCommand(nameof(choi.tatbang), null));

        t.Table.BindCommand(nameof(choi.click), "amnhac")!();
        Assert.False(t.Table.musicOn);
    }

    [Fact]
    public void The_command_table_holds_the_twelve_commands_in_order()
    {
        var t = new TableFixture();
        // Any known command builds the table, so it exists when read below. Sorting by value
        // checks each command's number as well as its name.
        t.Table.click("amnhac");

        Assert.Equal(["amnhac", "xoc", "baucua", "tomca", "ganai", "bau", "cua", "tom", "ca", "ga", "nai", "exit"],
            choi.commandTable!.OrderBy(e => e.Value).Select(e => e.Key));
    }

    [Fact]
    public void The_music_button_switches_the_music_and_its_picture()
    {
        var t = new TableFixture();

        // The flag, the playing sound and the picture are compared together, so none of them can
        // fall out of step with the others.
        t.Press("btnnhac");
        Assert.Equal((false, false, "icon_music_off"),
            (t.Table.musicOn, t.Playing("nhacnen"), t.Picture("btnnhac").Sprite?.Name));

        t.Press("btnnhac");
        Assert.Equal((true, true, "icon_music_on"),
            (t.Table.musicOn, t.Playing("nhacnen"), t.Picture("btnnhac").Sprite?.Name));
    }

    /// <summary>
    /// Without an operator launch both presses leave bien off. With one, the first press turns it
    /// on and the second off, so the last check holds for both rows.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Operator_mode_needs_an_operator_launch(bool operatorAllowed, bool afterOnePress)
    {
        var t = new TableFixture(operatorAllowed: operatorAllowed);

        t.Press("btnBien");
        Assert.Equal(afterOnePress, t.Table.bien);

        t.Press("btnBien");
        Assert.False(t.Table.bien);
    }

    [Fact]
    public void The_second_switch_toggles_and_nothing_reads_it()
    {
        var t = new TableFixture();
        t.Press("btnCT");
        Assert.True(t.Table.bien2);
        t.Press("btnCT");
        Assert.False(t.Table.bien2);
    }

    [Fact]
    public void Closing_the_banner_hides_it_and_the_no_op_button_changes_nothing()
    {
        var t = new TableFixture();
        t.Object("bangwin").Visible = true;

        t.Table.tatbang();
        Assert.False(t.Object("bangwin").Visible);
        // Closing twice must leave it hidden: tatbang sets the state and does not toggle it.
        t.Table.tatbang();
        Assert.False(t.Object("bangwin").Visible);

        string before = t.Snapshot();
        t.Press("btnKhongCo");
        Assert.Equal(before, t.Snapshot());
    }

    [Fact]
    public void Pair_buttons_show_and_hide_as_a_group()
    {
        var t = new TableFixture();
        string[] pair = ["btnbaucua", "btntomca", "btnganai"];

        t.Table.showRules();
        Assert.All(pair, b => Assert.True(t.Object(b).Visible));
        t.Table.hideRules();
        Assert.All(pair, b => Assert.False(t.Object(b).Visible));
        // Hidden buttons must also refuse a press, or a pair opening could be started while its
        // button is not on screen.
        Assert.All(pair, b => Assert.False(t.Press(b)));
    }
}
