using BauCua.Net.Guard;
using BauCua.Net.Protocol;
using BauCua.Net.Transport;
using BauCua.Net.Wire;
using BauCua.Party.Commands;
using BauCua.Party.Events;
using BauCua.Party.Rolls;
using BauCua.Party.Table;

namespace BauCua.Net.Hosting;

/// <summary>
/// A party table served on the network. The host alone runs the table: it rolls the dice, holds every balance,
/// checks each client's intent against the table as that client's seat, and sends every resulting event,
/// numbered, to every client. Everything happens in <see cref="Step"/>, on the caller's thread.
/// </summary>
public sealed partial class TableHost : ITransportHandler, IDisposable
{
    private readonly HostSettings settings;
    private readonly PartyTable table;
    private readonly NetTransport transport;
    private readonly AddressGuard addresses;
    private readonly Func<long> clockMs;
    private readonly Action<string> log;
    private readonly SeatLink?[] links = new SeatLink?[PartyRules.MaxSeats];
    private readonly Dictionary<int, PeerLink> peers = [];
    private readonly WireWriter writer = new();
    private long shakenAtMs = -1;
    private long lastPresenceMs;
    private bool closed;

    public TableHost(HostSettings settings, IDiceSource dice, Func<long> clockMs, Action<string> log)
    {
        this.settings = settings;
        this.clockMs = clockMs;
        this.log = log;
        table = new PartyTable(settings.Rules, dice);
        table.Changed += change => Changed?.Invoke(change);
        addresses = new AddressGuard(settings.Guard);
        TableCode = settings.TableCode ?? Protocol.TableCode.New();
        transport = new NetTransport(settings.Transport);
        transport.Start(settings.Bind, settings.Port);
    }

    public string TableCode { get; }

    public int Port => transport.LocalPort;

    public PartyState State => table.State;

    public HostCounters Counters { get; } = new();

    public long BytesSent => transport.BytesSent;

    /// <summary>Raised for every event of the table as it is applied, before the clients are sent it.</summary>
    public event Action<PartyEvent>? Changed;

    /// <summary>How a seat's player is connected; null for an empty seat.</summary>
    public Presence? PresenceOf(int seat) => links[seat]?.Presence;

    /// <summary>Takes what arrived, judges it, and runs the house's shake and open when the house banks.</summary>
    public void Step()
    {
        if (closed)
            return;
        transport.Poll(this);
        var now = clockMs();
        if (now - lastPresenceMs >= 200)
        {
            lastPresenceMs = now;
            WatchSilence();
        }
        DealForTheHouse(now);
    }

    /// <summary>A command of the host's own screen, which acts for any seat and the house.</summary>
    public CommandResult Act(PartyCommand command) => Run(command, Actor.Host, 0, 0);

    /// <summary>
    /// Ends the table: every unsettled stake goes back to its seat, the clients are told the host is closing,
    /// and the port is freed.
    /// </summary>
    public void Close()
    {
        if (closed)
            return;
        var refunds = table.ReturnUnsettledStakes();
        Send(refunds.Events, 0, 0);
        closed = true;
        transport.Stop(MessageCodec.ToBytes(new ConnectionRefused(NetRefusal.HostClosing, ProtocolInfo.Version)));
        log($"table {TableCode} closed");
    }

    public void Dispose() => Close();

    private CommandResult Run(PartyCommand command, Actor actor, ushort cause, int causeSeat)
    {
        var result = table.Execute(command, actor);
        Send(result.Events, cause, causeSeat);
        return result;
    }

    private void Send(IReadOnlyList<PartyEvent> events, ushort cause, int causeSeat)
    {
        foreach (var change in events)
        {
            MessageCodec.Write(new TableEventMessage(cause, (byte)Math.Max(causeSeat, 0), change), writer);
            foreach (var (peer, link) in peers)
            {
                if (link.Joined)
                    transport.Send(peer, writer.Written);
            }
            Follow(change);
        }
    }

    // The host's own bookkeeping beside the table: who is ready, and the log.
    private void Follow(PartyEvent change)
    {
        switch (change)
        {
            case SeatTaken taken:
                log($"seat {taken.Seat + 1} {taken.Name} joined with {taken.Balance}");
                break;
            case SeatLeft left:
                log($"seat {left.Seat + 1} left with {left.Balance}");
                links[left.Seat] = null;
                break;
            case AwayChanged away:
                log($"seat {away.Seat + 1} {State.Seats[away.Seat]!.Name} {(away.Away ? "dropped; its seat waits" : "is back")}");
                break;
            case StakesReturned returned when returned.Reason != ReturnReason.TakenBack:
                log($"seat {returned.Seat + 1} gets back {returned.Amount} ({returned.Reason})");
                break;
            case BowlOpened opened:
                LogSettlement(opened);
                foreach (var link in links)
                {
                    if (link is not null)
                        link.Ready = false;
                }
                shakenAtMs = -1;
                break;
            case BankPassed passed:
                log($"the bank goes to {(passed.To == PartyRules.House ? "the house" : $"seat {passed.To + 1}")} ({passed.Reason})");
                break;
        }
    }

    private void LogSettlement(BowlOpened opened)
    {
        var lines = opened.Seats.Select(line =>
            $"{State.Seats[line.Seat]!.Name} {line.Net:+#;-#;0} -> {State.Seats[line.Seat]!.Balance}");
        var banker = opened.BankSeat == PartyRules.House ? "house" : State.Seats[opened.BankSeat]!.Name;
        log($"round {opened.Round}: {opened.Dice.First} {opened.Dice.Second} {opened.Dice.Third}; "
            + string.Join(", ", lines) + $"; {banker} {opened.BankerNet:+#;-#;0}");
    }

    private void DealForTheHouse(long now)
    {
        if (!State.HouseBanks || settings.ScreenDeals)
            return;
        if (State.Phase == Phase.Staking && State.TotalStaked > 0 && EveryoneReady())
        {
            if (Run(new Shake(PartyRules.House), Actor.Host, 0, 0).Accepted)
                shakenAtMs = now;
        }
        else if (State.Phase == Phase.Shaken && shakenAtMs >= 0 && now - shakenAtMs >= settings.HouseOpensAfterMs)
            Run(new Open(PartyRules.House), Actor.Host, 0, 0);
    }

    private bool EveryoneReady()
    {
        var anyone = false;
        for (var seat = 0; seat < links.Length; seat++)
        {
            if (links[seat] is not { } link || State.Seats[seat] is not { Away: false })
                continue;
            if (!link.Ready)
                return false;
            anyone = true;
        }
        return anyone;
    }

    private void WatchSilence()
    {
        for (var seat = 0; seat < links.Length; seat++)
        {
            if (links[seat] is not { Peer: >= 0 } link || transport.SilenceMs(link.Peer) is not { } silence)
                continue;
            var presence = silence > settings.Transport.LateAfterMs ? Presence.Late : Presence.Connected;
            if (presence != link.Presence)
                Tell(seat, link, presence);
        }
    }

    private void Tell(int seat, SeatLink link, Presence presence)
    {
        link.Presence = presence;
        MessageCodec.Write(new PresenceMessage((byte)seat, presence), writer);
        foreach (var (peer, other) in peers)
        {
            if (other.Joined)
                transport.Send(peer, writer.Written);
        }
    }
}
