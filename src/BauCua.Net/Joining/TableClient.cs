using System.Net;
using BauCua.Net.Protocol;
using BauCua.Net.Transport;
using BauCua.Net.Wire;
using BauCua.Party.Events;
using BauCua.Party.Table;

namespace BauCua.Net.Joining;

/// <summary>
/// A player at a table served by another machine. It never decides a die or a balance: its copy of the table is
/// the host's snapshot with the host's events applied, and what it asks goes to the host as intents. Everything
/// happens in <see cref="Step"/>, on the caller's thread.
/// </summary>
public sealed class TableClient : ITransportHandler, IDisposable
{
    private readonly JoinSettings settings;
    private readonly ISeatTokens tokens;
    private readonly Func<long> clockMs;
    private readonly NetTransport transport;
    private readonly WireWriter writer = new();
    private readonly List<PendingStake> pending = [];
    private readonly Presence[] presence = new Presence[PartyRules.MaxSeats];
    private readonly long startedMs;
    private long? lastAskMs;
    private int hostPeer = -1;
    private ushort lastNumber;
    private long? leftAtMs;

    public TableClient(JoinSettings settings, ISeatTokens tokens, Func<long> clockMs)
    {
        this.settings = settings;
        this.tokens = tokens;
        this.clockMs = clockMs;
        transport = new NetTransport(settings.Transport);
        transport.Start(null, 0);
        startedMs = clockMs();
    }

    public ClientStage Stage { get; private set; } = ClientStage.Finding;

    /// <summary>Why the host said no, while <see cref="Stage"/> is <see cref="ClientStage.Refused"/>.</summary>
    public ConnectionRefused? Refused { get; private set; }

    /// <summary>The host's last no to one of this client's intents, for the screen to say.</summary>
    public IntentRefused? LastRefusal { get; private set; }

    /// <summary>The host's table as this client follows it; null until the first snapshot.</summary>
    public PartyState? Table { get; private set; }

    public int Seat { get; private set; } = -1;

    public string TableCode { get; private set; } = "";

    public IReadOnlyList<PendingStake> Pending => pending;

    public long BytesSent => transport.BytesSent;

    public long BytesReceived => transport.BytesReceived;

    /// <summary>Raised for every event of the host's table, after it was applied to <see cref="Table"/>.</summary>
    public event Action<PartyEvent, ushort>? Changed;

    public Presence PresenceOf(int seat) => presence[seat];

    public void Step()
    {
        transport.Poll(this);
        var now = clockMs();
        // A leave is over once the host closes the connection, or after a moment if that word never comes.
        if (leftAtMs is { } left && Stage == ClientStage.Seated && (hostPeer < 0 || now - left > 1000))
            Stage = ClientStage.Left;
        if (Stage != ClientStage.Finding)
            return;
        if (now - startedMs > settings.FindForMs)
        {
            Stage = ClientStage.NotFound;
            return;
        }
        if (lastAskMs is not { } asked || now - asked >= 250)
        {
            lastAskMs = now;
            transport.SendUnconnected(settings.Host, MessageCodec.ToBytes(new FindTables(ProtocolInfo.Version)));
        }
    }

    /// <summary>Asks to stake; the chip is drawn as pending until the host's event confirms it.</summary>
    public void Stake(Square square, long chip)
    {
        if (Stage != ClientStage.Seated || chip is < 1 or > Limits.MaxChip)
            return;
        var number = NextNumber();
        pending.Add(new PendingStake(number, square, chip));
        Send(new StakeIntent(number, (byte)Seat, (byte)square, (int)chip));
    }

    public void TakeBack(Square? square = null) => SendSeated(number => new TakeBackIntent(number, (byte)Seat, (byte?)square));

    public void Ready() => SendPlain(MessageType.Ready);

    public void Shake() => SendPlain(MessageType.Shake);

    public void Open() => SendPlain(MessageType.Open);

    public void PassBank() => SendPlain(MessageType.PassBank);

    public void Refill() => SendPlain(MessageType.Refill);

    /// <summary>Leaves the table for good: the seat's unsettled stakes come back to it at the host first.</summary>
    public void Leave()
    {
        SendPlain(MessageType.Leave);
        leftAtMs ??= clockMs();
    }

    /// <summary>Sends raw bytes to the host, for tests that play a broken or hostile client.</summary>
    public void SendRaw(ReadOnlySpan<byte> bytes, bool reliable = true)
    {
        if (hostPeer >= 0)
            transport.Send(hostPeer, bytes, reliable);
    }

    public void Dispose()
    {
        transport.Stop([]);
        pending.Clear();
    }

    void ITransportHandler.OnUnconnected(IPEndPoint from, ReadOnlySpan<byte> message)
    {
        if (Stage != ClientStage.Finding || MessageCodec.Read<TableFound>(message) is not { } found)
            return;
        var code = settings.TableCode.Length > 0 ? settings.TableCode : found.TableCode;
        var request = new JoinRequest(ProtocolInfo.Version, code, settings.Name, tokens.Find(code));
        Stage = ClientStage.Connecting;
        hostPeer = transport.Connect(settings.Host, MessageCodec.ToBytes(request));
    }

    void ITransportHandler.OnConnectionRequest(PendingConnection request) => request.Ignore();

    void ITransportHandler.OnConnected(int peer, IPEndPoint from) => hostPeer = peer;

    void ITransportHandler.OnDisconnected(int peer, PeerDrop how, ReadOnlySpan<byte> word)
    {
        hostPeer = -1;
        pending.Clear();
        if (leftAtMs is not null)
            Stage = ClientStage.Left;
        if (Stage is ClientStage.Left or ClientStage.Broken)
            return;
        Refused = MessageCodec.Read<ConnectionRefused>(word);
        Stage = how switch
        {
            PeerDrop.Refused => ClientStage.Refused,
            PeerDrop.NoAnswer when Stage != ClientStage.Seated => ClientStage.NotFound,
            _ when Refused is { Reason: not NetRefusal.HostClosing } => ClientStage.Refused,
            _ => ClientStage.HostLeft,
        };
    }

    void ITransportHandler.OnReceived(int peer, ReadOnlySpan<byte> message)
    {
        switch (MessageCodec.Read(message))
        {
            case Welcome welcome:
                Seat = welcome.Seat;
                TableCode = welcome.TableCode;
                tokens.Keep(welcome.TableCode, welcome.Token);
                break;
            case TableStateMessage state:
                Follow(state.Table);
                break;
            case TableEventMessage change when Table is not null:
                Apply(change);
                break;
            case IntentRefused refused:
                LastRefusal = refused;
                // Number 0 says intents were dropped unread: any stake still waiting may be among them.
                pending.RemoveAll(stake => refused.Number == 0 || stake.Number == refused.Number);
                break;
            case PresenceMessage seen:
                presence[seen.Seat] = seen.Presence;
                break;
            default:
                LeaveBroken();
                break;
        }
    }

    private void Follow(PartySnapshot snapshot)
    {
        if (!EventCheck.Fits(snapshot))
        {
            LeaveBroken();
            return;
        }
        try
        {
            Table = PartyState.FromSnapshot(snapshot);
        }
        catch (ArgumentException)
        {
            LeaveBroken();
            return;
        }
        pending.Clear();
        if (Party.Table.PartyInvariants.Problem(Table) is not null)
            LeaveBroken();
        else if (Seat >= 0)
            Stage = ClientStage.Seated;
    }

    private void Apply(TableEventMessage message)
    {
        var table = Table!;
        if (!EventCheck.Fits(table, message.Event))
        {
            LeaveBroken();
            return;
        }
        table.Apply(message.Event);
        if (Party.Table.PartyInvariants.Problem(table) is not null)
        {
            LeaveBroken();
            return;
        }
        if (message.CauseSeat == Seat && message.Cause != 0)
            pending.RemoveAll(stake => stake.Number == message.Cause);
        Changed?.Invoke(message.Event, message.Cause);
    }

    private void LeaveBroken()
    {
        if (Stage == ClientStage.Broken)
            return;
        Stage = ClientStage.Broken;
        if (hostPeer >= 0)
            transport.Disconnect(hostPeer, []);
    }

    private void SendPlain(MessageType type) => SendSeated(number => new SeatIntent(type, number, (byte)Seat));

    private void SendSeated(Func<ushort, IWireMessage> make)
    {
        if (Stage == ClientStage.Seated)
            Send(make(NextNumber()));
    }

    private void Send(IWireMessage intent)
    {
        MessageCodec.Write(intent, writer);
        transport.Send(hostPeer, writer.Written);
    }

    private ushort NextNumber() => lastNumber = (ushort)(lastNumber == ushort.MaxValue ? 1 : lastNumber + 1);
}
