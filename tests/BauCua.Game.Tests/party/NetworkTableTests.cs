/*
 * Runs a hosting and a joining party game in one process over loopback and checks that both
 * screens agree with the host's table. Hosting opens a table through the set-up screen, Joining
 * types its address and port into a second fixture, and presses on either then drive the round.
 * Nothing crosses the network unless games are stepped, so an expectation that depends on the
 * other side goes through Pump first. Further tests cover a lost host or guest, what the host's
 * file keeps, found tables, a taken port and refused input.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using BauCua.Game.Party;
using BauCua.Game.Party.Network;
using BauCua.Game.Tests.Support;
using BauCua.Party.Table;
using BauCua.Platform;

namespace BauCua.Game.Tests.Party;

/// <summary>
/// The party screens on two headless games, one hosting on a loopback port from its set-up and one joining it by
/// the address typed: the same screens, one table, the host's.
/// </summary>
public class NetworkTableTests
{
    private const double frame = 1.0 / 60;

    /// <summary>
    /// Port 0 leaves the choice of a free port to the system, so tests can run side by side; the
    /// real number is read back from Hosted(host).Port. The loop removes unused seats from the two
    /// the set-up starts with: one name removes seat 1, two names remove nothing.
    /// </summary>
    private static PartyFixture Hosting(params string[] names)
    {
        var host = new PartyFixture();
        PartyKeeping.HostOn(host.Store, 0);
        host.SetUp(names);
        for (var seat = 1; seat >= names.Length; seat--)
            host.Press($"btnSeatRemove{seat}");
        host.Press("btnHostNetwork");
        Assert.Equal("PartyTable", host.Host.CurrentScene);
        return host;
    }

    /// <summary>
    /// IsType demands exactly HostedTable, so a session without a hosted table fails here with a
    /// clear message and not at a later Port or TableCode.
    /// </summary>
    private static HostedTable Hosted(PartyFixture host) =>
        Assert.IsType<HostedTable>(PartySession.Of(host.Host).Network);

    /// <summary>
    /// Needs a host already at its table, since the port typed is the one that table listens on.
    /// Both games are stepped while waiting, because the host has to answer before the guest's
    /// scene can change.
    /// </summary>
    private static PartyFixture Joining(PartyFixture host, string name)
    {
        var guest = new PartyFixture();
        guest.Press("btnParty");
        guest.Press("btnJoinNetwork");
        Assert.Equal("NetJoin", guest.Host.CurrentScene);
        guest.Press("btnName");
        guest.Type(name);
        guest.Press("btnAddress");
        guest.Type($"127.0.0.1:{Hosted(host).Port}");
        guest.Press("btnJoinTyped");
        Pump(() => guest.Host.CurrentScene == "PartyTable", host, guest);
        return guest;
    }

    // Steps every game a frame at a time, in real time for the network, until the condition holds.
    private static void Pump(Func<bool> until, params PartyFixture[] games)
    {
        // Game time moves one frame a turn, but messages need real time, hence the wall clock and
        // the short sleep. The condition is tested before stepping, so one that already holds
        // steps nothing; one that never holds fails after eight seconds instead of hanging the
        // run.
        var clock = Stopwatch.StartNew();
        while (!until())
        {
            Assert.True(clock.ElapsedMilliseconds < 8000, "the network table did not get there in time");
            foreach (var game in games)
                game.Host.Step(frame);
            Thread.Sleep(2);
        }
    }

    // The guest's 10K on Tôm, confirmed at the host.
    private static void GuestStakesTen(PartyFixture host, PartyFixture guest)
    {
        // The wait looks at the host's state alone, so the guest's own view may still be behind on
        // return. Seat 1 is the guest's because the host's single player holds seat 0.
        guest.Press("btnChip3");
        guest.Press("btnSquare2");
        Pump(() => host.Table.State.SeatAt(1)!.Staked == 10, host, guest);
    }

    /// <summary>
    /// Reads the expected wording from that game's own catalog, so a changed text does not break
    /// the tests.
    /// </summary>
    private static string Word(PartyFixture game, string id) => game.Host.Catalogs.Text(id);

    /// <summary>
    /// Keyed by name so that two tables compare by content, whatever the order. OfType drops null
    /// entries, and a repeated name would throw.
    /// </summary>
    private static Dictionary<string, (long Balance, long Staked)> Seats(PartyState state) =>
        state.Seats.OfType<SeatState>().ToDictionary(seat => seat.Name, seat => (seat.Balance, seat.Staked));

    [Fact]
    public void A_hosted_table_is_joined_by_address_and_both_screens_play_its_round_the_guest_only_for_its_own_seat()
    {
        var host = Hosting("An");
        Assert.Contains(Hosted(host).TableCode, host.Text("txtNetLine"));
        var guest = Joining(host, "Bình");

        // Seat 0 is the host's An, so the guest starts with its own seat picked.
        Assert.Equal(1, guest.Table.Selected);
        Assert.Equal(Seats(host.Table.State), Seats(guest.Table.State));
        Assert.Contains(Hosted(host).TableCode, guest.Text("txtNetLine"));
        Pump(() => host.Text("txtSeatRole1") == Word(host, NetWords.PresenceConnected), host, guest);

        // The guest cannot pick the host's player; its stake shows as waiting until the host confirms it.
        guest.Press("btnSeat0");
        Assert.Equal(1, guest.Table.Selected);
        Assert.Equal(Word(guest, "refusal.party.notYourSeat"), guest.Text("txtWord"));
        guest.Press("btnChip3");
        guest.Press("btnSquare2");
        Assert.Equal(Word(guest, NetWords.Pending), guest.Text("txtSeatStaked1"));
        // Waits for both sides: the host takes the stake first and the guest learns of it later,
        // so checking one alone could catch the guest's label still pending.
        Pump(() => host.Table.State.SeatAt(1)!.Staked == 10 && guest.Table.State.SeatAt(1)!.Staked == 10, host, guest);
        Assert.NotEqual(Word(guest, NetWords.Pending), guest.Text("txtSeatStaked1"));

        // The host's screen stakes for its own player and cannot stake for the guest's.
        host.Press("btnSeat1");
        Assert.Equal(0, host.Table.Selected);
        // An stakes 5K on Bầu beside the guest's 10K on Tôm. The first shake press shakes and the
        // second opens.
        host.Press("btnChip2");
        host.Press("btnSquare0");
        host.Press("btnShakeOpen");
        host.Press("btnShakeOpen");
        Assert.Equal(Phase.Opened, host.Table.State.Phase);
        Pump(() => guest.Table.State.Phase == Phase.Opened, host, guest);

        // The dice are not scripted here, so the guest's figures are compared with the host's and
        // not with fixed amounts.
        Assert.Equal(Seats(host.Table.State), Seats(guest.Table.State));
        Assert.Equal(host.Table.State.LastDice, guest.Table.State.LastDice);
        Assert.True(guest.Shown("settlePanel"));
        Assert.Equal(host.Text("txtSettleNet1"), guest.Text("txtSettleNet1"));
    }

    [Fact]
    public void When_the_host_leaves_the_guest_says_so_and_goes_back_to_the_menu_and_the_hosts_player_keeps_the_balance()
    {
        var host = Hosting("An");
        var guest = Joining(host, "Bình");
        GuestStakesTen(host, guest);
        host.Press("btnChip4");
        host.Press("btnSquare0");
        // A stake leaves the balance when it is placed, so balance plus stake is what An must own
        // after a refund: with 20K on Bầu, 4980 + 20 = 5000.
        var anAtClose = host.Table.State.SeatAt(0)!.Balance + host.Table.State.SeatAt(0)!.Staked;

        // The scene changes on the step after the back press, so the frame is needed before the
        // menu can be checked.
        host.Host.PressBack();
        host.Host.Step(frame);

        Assert.Equal("Menu", host.Host.CurrentScene);
        Assert.Null(PartySession.Of(host.Host).Network);
        Assert.Equal(anAtClose, PartyFixture.Profile(host.Keeper.Data, "An"));
        // The host is no longer stepped: whatever the guest shows from here on must come from what
        // was sent before the table closed.
        Pump(() => guest.Text("txtWord") == Word(guest, NetWords.HostLeft), guest);
        // The refund the host sent before closing reached the guest's view too.
        Assert.Equal(0, guest.Table.State.SeatAt(1)!.Staked);
        // The word shows at the table before the scene changes, so the menu needs a second wait,
        // and the menu repeats the word as its notice.
        Pump(() => guest.Host.CurrentScene == "Menu", guest);
        Assert.Equal(Word(guest, NetWords.HostLeft), guest.Text("txtMenuNotice"));
    }

    [Fact]
    public void The_hosts_players_are_kept_after_every_change_so_a_crash_loses_no_round_and_closing_counts_each_round_once()
    {
        var host = Hosting("An");
        var guest = Joining(host, "Bình");
        host.Press("btnChip4");
        host.Press("btnSquare0");
        host.Press("btnShakeOpen");
        host.Press("btnShakeOpen");
        Assert.Equal(Phase.Opened, host.Table.State.Phase);
        var an = host.Table.State.SeatAt(0)!;
        // The file as a crash right now would leave it: the round just played is in An's profile.
        Assert.Equal(an.Balance, PartyFixture.Profile(host.Keeper.Data, "An"));
        Assert.Equal(1, host.Keeper.Data.Profiles.Single(p => p.Name == "An").Rounds);

        // A stake in play is kept as the refund a crash would give.
        host.Press("btnChip4");
        host.Press("btnSquare1");
        // Staking 20K on Cua moves money from balance to stake, and the profile must go on holding
        // the sum of the two.
        Assert.Equal(an.Balance + an.Staked, PartyFixture.Profile(host.Keeper.Data, "An"));

        host.Host.PressBack();
        host.Host.Step(frame);
        // The second stake was never opened, so leaving gives it back without counting a round:
        // still 1, not 2.
        Assert.Equal(1, host.Keeper.Data.Profiles.Single(p => p.Name == "An").Rounds);
        // The guest's player belongs to the guest's game and must not turn up among the host's
        // kept profiles.
        Assert.DoesNotContain(host.Keeper.Data.Profiles, p => p.Name == "Bình");
        guest.Host.Step(frame);
    }

    [Fact]
    public void The_join_screen_lists_a_table_that_answers_and_joins_it_with_a_click()
    {
        var host = Hosting("An");
        var guest = new PartyFixture();
        // The host's port was picked by the system, so the guest's store is given the same number
        // for its search to reach that table.
        PartyKeeping.HostOn(guest.Store, Hosted(host).Port);
        guest.Press("btnParty");
        guest.Press("btnJoinNetwork");
        guest.Press("btnName");
        guest.Type("Bình");

        Pump(() => guest.Shown("btnFound0"), host, guest);
        var line = guest.Host.Find<IButton>("btnFound0").Text;
        Assert.Contains($"{Hosted(host).TableCode}", line);
        Assert.Contains($":{Hosted(host).Port}", line);
        Assert.Contains("5", line);
        // Heard at more than one address, it is still one table.
        for (var frame = 0; frame < 120; frame++)
        {
            // A second entry that must not appear can't be waited for with a condition, so a fixed
            // stretch is run: 120 turns of 10 ms, at least 1.2 real seconds. The step is spelled
            // out because the loop variable hides the frame constant; passing it would step whole
            // seconds.
            host.Host.Step(1.0 / 60);
            guest.Host.Step(1.0 / 60);
            Thread.Sleep(10);
        }
        Assert.False(guest.Shown("btnFound1"));
        guest.Press("btnFound0");
        Pump(() => guest.Host.CurrentScene == "PartyTable", host, guest);

        Assert.Equal("Bình", host.Table.State.SeatAt(1)!.Name);
    }

    [Fact]
    public void A_guest_that_drops_mid_round_gets_its_stakes_back_at_the_host_whose_screen_shows_it_gone()
    {
        var host = Hosting("An");
        var guest = Joining(host, "Bình");
        GuestStakesTen(host, guest);

        // The guest's connection ends without a word, as when its game is killed.
        var joined = Assert.IsType<JoinedTable>(PartySession.Of(guest.Host).Network);
        ((IDisposable)typeof(JoinedTable).GetField("client", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(joined)!).Dispose();
        // Disposing the private client field skips the game's own way of leaving. The field is
        // found by name, so renaming it breaks this test at run time and not at compile time. Only
        // the host is stepped, so it has to notice the loss by itself.
        Pump(() => host.Table.State.SeatAt(1)!.Away, host);

        // The 10K on Tôm is back in the balance: 4990 + 10 = 5000, with nothing left staked.
        Assert.Equal((5000L, 0L), Seats(host.Table.State)["Bình"]);
        Assert.Equal(Word(host, NetWords.PresenceLeft), host.Text("txtSeatRole1"));
        Assert.Equal(0, host.Table.Selected);
    }

    [Fact]
    public void Hosting_on_a_port_that_is_taken_says_so_on_the_setup()
    {
        // Binding to port 0 takes a free port and holds it until the test ends, so the host is
        // sure to find it occupied.
        using var taken = new UdpClient(new IPEndPoint(IPAddress.Any, 0));
        var port = ((IPEndPoint)taken.Client.LocalEndPoint!).Port;
        var host = new PartyFixture();
        PartyKeeping.HostOn(host.Store, port);
        host.SetUp("An");
        host.Press("btnSeatRemove1");

        host.Press("btnHostNetwork");

        Assert.Equal("PartySetup", host.Host.CurrentScene);
        Assert.Contains(port.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Text("txtSetupWord"));
        // A failed start must leave no network table in the session, or later screens would take
        // this party for a hosted one.
        Assert.Null(PartySession.Of(host.Host).Network);
    }

    /// <summary>
    /// A missing port becomes 47474, outer spaces are dropped and IPv6 keeps its brackets. Port 0,
    /// ports above 65535 and host names give null.
    /// </summary>
    [Theory]
    [InlineData("192.168.1.20", "192.168.1.20:47474")]
    [InlineData(" 192.168.1.20:5000 ", "192.168.1.20:5000")]
    [InlineData("[fe80::1]:5000", "[fe80::1]:5000")]
    [InlineData("192.168.1.20:0", null)]
    [InlineData("192.168.1.20:70000", null)]
    [InlineData("my-laptop", null)]
    [InlineData("", null)]
    public void An_address_is_typed_with_or_without_its_port(string typed, string? meant) =>
        Assert.Equal(meant, NetJoinScreen.Parse(typed)?.ToString());

    [Fact]
    public void The_join_screen_refuses_an_address_it_cannot_read_and_a_name_the_table_would_refuse()
    {
        var guest = new PartyFixture();
        guest.Press("btnParty");
        guest.Press("btnJoinNetwork");
        guest.Press("btnAddress");
        guest.Type("my-laptop");
        guest.Press("btnJoinTyped");
        // The name is still blank too, yet the word is about the address, so the address is judged
        // first.
        Assert.Equal(Word(guest, NetWords.BadAddress), guest.Text("txtJoinWord"));

        // Picks the address field again so that the nine erases remove the nine characters of
        // my-laptop. With a readable address in place, the blank name is the next thing refused.
        guest.Press("btnAddress");
        for (var i = 0; i < 9; i++)
            guest.Erase();
        guest.Type("127.0.0.1:9");
        guest.Press("btnJoinTyped");
        Assert.Equal(Word(guest, "refusal.party.nameEmpty"), guest.Text("txtJoinWord"));
    }
}
