using System.Net;
using BauCua.Net.Joining;
using BauCua.Net.Protocol;
using BauCua.Party.Commands;
using BauCua.Party.Events;
using BauCua.Party.Records;
using BauCua.Party.Table;

namespace BauCua.Game.Party.Network;

/// <summary>
/// A seat at a table another machine hosts. The screen's commands go to the host as intents for this seat only;
/// the table shown is the host's, rebuilt from its events, and a stake shows as its own once the host confirms it.
/// </summary>
internal sealed class JoinedTable : INetworkTable
{
    // How long leaving waits for the host to hear it before the connection is closed anyway.
    private const int leaveWaitMs = 300;

    private readonly TableClient client;
    private readonly IPEndPoint address;
    private IntentRefused? heard;
    private string? word;

    /// <summary>Takes over a client the join screen has seated.</summary>
    public JoinedTable(TableClient client, IPEndPoint address)
    {
        this.client = client;
        this.address = address;
        heard = client.LastRefusal;
        client.Changed += Follow;
        History.Start(State);
    }

    public PartyState State => client.Table ?? throw new InvalidOperationException("not seated at a table");

    public PartyHistory History { get; } = new();

    public int Seat => client.Seat;

    public string? Ended => client.Stage switch
    {
        ClientStage.Seated => null,
        ClientStage.Broken => NetWords.Broken,
        ClientStage.Refused when client.Refused is { } refused => NetWords.Refused(refused.Reason),
        _ => NetWords.HostLeft,
    };

    public bool Pending => client.Pending.Count > 0;

    public event Action<PartyEvent>? Changed;

    public Refusal Send(PartyCommand command)
    {
        if (command.Seat != client.Seat && command.Seat != PartyRules.House)
            return Refusal.NotYourSeat;
        switch (command)
        {
            case PlaceStake stake:
                client.Stake(stake.Square, stake.Chip);
                break;
            case TakeBack back:
                client.TakeBack(back.Square);
                break;
            // While the house banks, the shake button says this player has staked what it wants.
            case Shake { Seat: PartyRules.House }:
                client.Ready();
                word = NetWords.ReadySent;
                break;
            case Shake:
                client.Shake();
                break;
            case Open:
                client.Open();
                break;
            case PassBank:
                client.PassBank();
                break;
            case Refill:
                client.Refill();
                break;
            default:
                return Refusal.HostOnly;
        }
        return Refusal.None;
    }

    public void Step() => client.Step();

    public bool PlaysHere(int seat) => seat == client.Seat;

    public Presence? PresenceOf(int seat) => seat == client.Seat ? null : client.PresenceOf(seat);

    public string Caption(IPlatform platform) => platform.Fill(NetWords.Joined,
        (NetWords.CodeSlot, client.TableCode), (NetWords.AddressSlot, address.ToString()));

    public string? TakeWord()
    {
        if (ReferenceEquals(client.LastRefusal, heard) || client.LastRefusal is not { } refused)
        {
            var said = word;
            word = null;
            return said;
        }
        heard = refused;
        word = null;
        return refused.Reason == NetRefusal.NotAllowed && Enum.IsDefined((Refusal)refused.ModelReason) && refused.ModelReason != 0
            ? PartyWords.IdOf((Refusal)refused.ModelReason)
            : NetWords.Refused(refused.Reason);
    }

    /// <summary>Leaves the seat: the host gives back its unsettled stakes, then the connection closes.</summary>
    public void Dispose()
    {
        client.Changed -= Follow;
        if (client.Stage == ClientStage.Seated)
        {
            client.Leave();
            for (var waited = 0; waited < leaveWaitMs && client.Stage == ClientStage.Seated; waited += 10)
            {
                client.Step();
                Thread.Sleep(10);
            }
        }
        client.Dispose();
    }

    private void Follow(PartyEvent change, ushort cause)
    {
        History.Follow(change, State);
        Changed?.Invoke(change);
    }
}
