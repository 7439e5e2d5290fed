/*
 * Drives the menu scene on a headless host: buttons are pressed by name and time moves on only
 * through RunFor and Step, so waits are exact and need no real delay. Play starts a three-second
 * wait behind a loading screen, and several tests look at what happens during that wait or when
 * another scene interrupts it. The rest cover the links, quitting, the virtual-chips notice and
 * the ways back from the further scenes.
 */
using BauCua.Game.Tests.Support;
using BauCua.Game.Menu;
using BauCua.Platform;

namespace BauCua.Game.Tests.Menu;

/// <summary>
/// Classes in one xUnit collection do not run in parallel. Play loads the table scene, and the
/// table has static state such as choi.balance that parallel tests would disturb.
/// </summary>
[Collection("table")]
public class MenuTests
{
    [Fact]
    public void Play_shows_the_loading_screen_at_once_and_opens_the_table_three_seconds_later()
    {
        var f = new MenuFixture();
        Assert.False(f.Shown("loading"));

        Assert.True(f.Host.Press("btnPlay"));
        Assert.True(f.Shown("loading"));
        // 2.95 s and then 3.05 s in total bracket the three-second wait from both sides.
        f.Host.RunFor(2.95);
        Assert.Equal("Menu", f.Scene);
        f.Host.RunFor(0.1);
        Assert.Equal("ChoiNgay", f.Scene);
    }

    /// <summary>
    /// The expected counts match the wait divided by 0.3 s and rounded: 1.0 gives 3.33, so 3, and
    /// 2.9 gives 9.67, so 10.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.2, 1)]
    [InlineData(1.0, 3)]
    [InlineData(1.6, 5)]
    [InlineData(2.9, 10)]
    public void The_loading_bar_fills_with_the_wait(double seconds, int steps)
    {
        var f = new MenuFixture();
        f.Host.Press("btnPlay");
        f.Host.RunFor(seconds);
        Assert.Equal(steps, f.Menu.loadingBar.Count(p => p.Visible));
    }

    [Theory]
    [InlineData("btnTop", "Top")]
    [InlineData("btnHowPlay", "HowPlay")]
    public void A_scene_opened_while_loading_replaces_the_menu_and_the_table_never_loads(string button, string scene)
    {
        var f = new MenuFixture();
        f.Host.Press("btnPlay");
        f.Host.RunFor(1.0);

        Assert.True(f.Host.Press(button));
        Assert.Equal(scene, f.Scene);
        // Five seconds in all, well past the wait, so a load still pending would have replaced the
        // scene by now.
        f.Host.RunFor(4.0);
        Assert.Equal(scene, f.Scene);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Play")]
    [InlineData("PLAY")]
    [InlineData("Top")]
    [InlineData("howPlay")]
    [InlineData("play ")]
    [InlineData("ChoiNgay")]
    public void Other_commands_change_nothing(string? command)
    {
        var f = new MenuFixture();
        f.Menu.click(command);
        // Longer than the loading wait, so a command wrongly taken as play would have reached the
        // table.
        f.Host.RunFor(3.5);
        Assert.Equal("Menu", f.Scene);
        Assert.False(f.Shown("loading"));
    }

    [Fact]
    public void The_link_buttons_open_the_two_rule_articles()
    {
        var f = new MenuFixture();
        f.Host.Press("btnUrl1");
        f.Host.Press("btnUrl2");
        Assert.Equal([menu.Link1, menu.Link2], f.Host.OpenedUrls);
        Assert.All(f.Host.OpenedUrls, url => Assert.StartsWith("https://", url));
        Assert.NotEqual(menu.Link1, menu.Link2);
    }

    [Fact]
    public void The_quit_button_quits()
    {
        var f = new MenuFixture();
        Assert.True(f.Host.Press("btnOutgame"));
        Assert.True(f.Host.QuitRequested);
    }

    [Fact]
    public void The_menu_says_the_chips_are_virtual()
    {
        var f = new MenuFixture();
        Assert.Equal("Tiền ảo — không dùng tiền thật", f.Host.Find<ITextLabel>("txtVirtual").Text);
        Assert.True(f.Shown("txtVirtual"));
    }

    [Theory]
    [InlineData("btnTop")]
    [InlineData("btnHowPlay")]
    public void The_back_button_of_each_further_scene_returns_to_the_menu(string opener)
    {
        var f = new MenuFixture();
        f.Host.Press(opener);
        Assert.True(f.Host.Press("btnBack"));
        Assert.Equal("Menu", f.Scene);
    }

    [Theory]
    [InlineData("btnTop", "Top")]
    [InlineData("btnHowPlay", "HowPlay")]
    [InlineData("btnSettings", "Settings")]
    public void Escape_leaves_each_further_scene_but_first_closes_its_shortcuts_overlay(string opener, string scene)
    {
        var f = new MenuFixture();
        f.Host.Press(opener);
        f.Host.Step(1.0 / 60);
        Assert.True(f.Host.Press("btnShortcuts"));

        f.Host.PressBack();
        f.Host.Step(1.0 / 60);
        Assert.Equal(scene, f.Scene);

        f.Host.PressBack();
        f.Host.Step(1.0 / 60);
        Assert.Equal("Menu", f.Scene);
    }
}
