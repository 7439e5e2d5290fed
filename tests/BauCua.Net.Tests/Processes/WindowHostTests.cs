/*
 * Hosts a network table by pressing the buttons of a headless game, lets a terminal child process
 * join it, and plays one round until the host leaves. The game runs in this process and is stepped
 * by the test, while the child runs by itself, so each side is awaited in its own way: Until steps
 * the game, and WaitFor reads the child's lines.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using BauCua.Engine.Headless;
using BauCua.Game;
using BauCua.Game.Party;
using BauCua.Net.Tests.Support;
using BauCua.Platform;
using BauCua.Testing;

namespace BauCua.Net.Tests.Processes;

/// <summary>A table hosted from the party set-up of a headless game, joined by a seat from the terminal in its own process.</summary>
public sealed partial class WindowHostTests
{
    /// <summary>
    /// Captures the digits after a colon as group 1, so "host:40123" gives 40123.
    /// </summary>
    [GeneratedRegex(@":(\d+)\b")]
    private static partial Regex PortIn();

    [Fact]
    public void A_terminal_seat_plays_at_a_table_hosted_from_the_window_until_the_host_leaves_it()
    {
        using var scratch = new TempFolder("net");
        var store = new MemorySettingsStore();
        // Port 0 leaves the choice to the system, so the real port is read from the table's
        // network line later.
        PartyKeeping.HostOn(store, 0);
        var game = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly], store);
        game.LoadScene("Menu");
        foreach (var button in new[] { "btnParty", "btnSeatName0" })
            Assert.True(game.Press(button), button);
        game.Type("An");
        game.Step(1.0 / 60);
        // Frees the second seat, index 1, which Bình then takes over the network.
        Assert.True(game.Press("btnSeatRemove1"));
        Assert.True(game.Press("btnHostNetwork"));
        Assert.Equal("PartyTable", game.CurrentScene);
        var port = int.Parse(PortIn().Match(game.Find<ITextLabel>("txtNetLine").Text).Groups[1].Value, CultureInfo.InvariantCulture);

        using var binh = ChildGame.Join(port, "Bình", scratch.Sub("binh"));
        Until(game, () => game.Find<ITextLabel>("txtSeatName1").Text == "Bình", "the seat to be taken");
        binh.Type("stake tom 10");
        Until(game, () => game.Find<ITextLabel>("txtSeatStaked1").Text.Contains("10K", StringComparison.Ordinal), "the stake");
        // The first press shakes and the second opens the bowl.
        Assert.True(game.Press("btnShakeOpen"));
        Assert.True(game.Press("btnShakeOpen"));
        // The roll is not fixed, so the expected balance is taken from the screen. Keeping only
        // digits turns a text like "4 990K" into 4990, the form the terminal prints.
        var balance = Regex.Replace(game.Find<ITextLabel>("txtSeatBalance1").Text, @"\D", "");
        binh.WaitFor(line => line.StartsWith('#') && line.Contains("opened", StringComparison.Ordinal) && line.Contains($"Bình {balance}K", StringComparison.Ordinal),
            what: "the settlement at the seat");

        // Escape closes the settlement first, then leaves the table.
        for (var press = 0; press < 2; press++)
        {
            game.PressBack();
            game.Step(1.0 / 60);
        }

        Assert.Equal("Menu", game.CurrentScene);
        binh.WaitFor(line => line == "the host left the table", 10_000, "the word that the host left");
        Assert.True(binh.WaitForExit(5000));
        Assert.Equal(8, binh.ExitCode);
    }

    /// <summary>
    /// Steps the game while waiting, because a plain sleep would leave it standing still. The limit
    /// of 20 seconds is real time, not game time.
    /// </summary>
    private static void Until(HeadlessHost game, Func<bool> done, string what)
    {
        var until = Environment.TickCount64 + 20_000;
        while (!done())
        {
            Assert.True(Environment.TickCount64 < until, $"waited for {what}");
            game.Step(1.0 / 60);
            Thread.Sleep(5);
        }
    }
}
