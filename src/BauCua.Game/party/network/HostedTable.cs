using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using BauCua.Game.Party.Setup;
using BauCua.Net.Discovery;
using BauCua.Net.Hosting;
using BauCua.Net.Protocol;
using BauCua.Party.Commands;
using BauCua.Party.Events;
using BauCua.Party.Names;
using BauCua.Party.Records;
using BauCua.Party.Rolls;
using BauCua.Party.Table;

namespace BauCua.Game.Party.Network;

/// <summary>
/// A party table this computer hosts: its players sit at the seats of the set-up, others join from their own
/// machines. The host's table decides everything; this screen acts only for the seats played here and the house.
/// </summary>
internal sealed class HostedTable : INetworkTable
{
    private readonly TableHost host;
    private readonly HashSet<int> here = [];
    private readonly Kept kept;

    /// <summary>
    /// Hears the table as it stands and which seats are played here: after every change, so a crash of this
    /// computer loses none of its players' evening, and once more when it has closed, every unsettled stake
    /// back with its seat.
    /// </summary>
    public delegate void Kept(PartyState state, IReadOnlyCollection<int> here, bool closed);

    private HostedTable(TableHost host, Kept kept)
    {
        this.host = host;
        this.kept = kept;
        host.Changed += Follow;
    }

    /// <summary>Hosts the draft's players on <paramref name="port"/>; null when the port cannot be had.</summary>
    public static HostedTable? Open(SetupDraft draft, int port, Kept kept)
    {
        var clock = Stopwatch.StartNew();
        var settings = new HostSettings { HostName = HostName(), Port = port, Rules = new PartyRules(draft.PassEvery), ScreenDeals = true };
        TableHost host;
        try
        {
            host = new TableHost(settings, new FairDice(new CryptoPartyRandom()), () => clock.ElapsedMilliseconds, _ => { });
        }
        catch (SocketException)
        {
            return null;
        }
        var hosted = new HostedTable(host, kept);
        for (var i = 0; i < draft.Seats.Count; i++)
        {
            PlayerNames.Check(draft.Seats[i].Name.Text, out var name);
            if (host.Act(new SeatPlayer(i, name, draft.Seats[i].Token, draft.BalanceOf(i))).Accepted)
                hosted.here.Add(i);
        }
        if (draft.Banker != PartyRules.House)
            host.Act(new ChooseBanker(draft.Banker));
        hosted.History.Start(host.State);
        return hosted;
    }

    public PartyState State => host.State;

    public int Port => host.Port;

    public string TableCode => host.TableCode;

    public PartyHistory History { get; } = new();

    public string? Ended => null;

    public bool Pending => false;

    public event Action<PartyEvent>? Changed;

    public Refusal Send(PartyCommand command) =>
        command.Seat == PartyRules.House || here.Contains(command.Seat) ? host.Act(command).Refusal : Refusal.NotYourSeat;

    public void Step() => host.Step();

    public bool PlaysHere(int seat) => here.Contains(seat);

    public Presence? PresenceOf(int seat) => here.Contains(seat) ? null : host.PresenceOf(seat);

    public string Caption(IPlatform platform) => platform.Fill(NetWords.Hosting,
        (NetWords.CodeSlot, host.TableCode),
        (NetWords.AddressSlot, string.Join("  ", LocalAddresses.OfThisMachine(null).Select(address => $"{address}:{host.Port}"))),
        (NetWords.PortSlot, host.Port.ToString(CultureInfo.InvariantCulture)));

    public string? TakeWord() => null;

    public void Dispose()
    {
        host.Close();
        host.Changed -= Follow;
        kept(host.State, here, closed: true);
    }

    private void Follow(PartyEvent change)
    {
        History.Follow(change, host.State);
        kept(host.State, here, closed: false);
        Changed?.Invoke(change);
    }

    // The name the table is listed under on the network: the machine's, if the party's checks take it.
    private static string HostName() =>
        PlayerNames.Check(Environment.MachineName, out var name) == Refusal.None ? name : "Bầu Cua";
}
