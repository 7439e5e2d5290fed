/*
 * Takes each message of a joined peer through a rate check, decoding and a seat check, then runs
 * it on the table as a command of that peer's seat. Run sends the resulting events to the clients,
 * while a refusal goes to the sender alone. Ready has no command: it only sets a flag on the
 * seat's link, which the house's dealing reads.
 */
using BauCua.Net.Guard;
using BauCua.Net.Protocol;
using BauCua.Net.Transport;
using BauCua.Party.Commands;
using BauCua.Party.Table;

namespace BauCua.Net.Hosting;

public sealed partial class TableHost
{
    void ITransportHandler.OnReceived(int peer, ReadOnlySpan<byte> message)
    {
        if (!peers.TryGetValue(peer, out var link) || !link.Joined)
        {
            Counters.BadMessages++;
            return;
        }
        var now = clockMs();
        switch (link.Guard.Judge(now))
        {
            case Verdict.Slow:
                Counters.SlowedMessages++;
                // At most one notice a second: after one at 5000 ms the next can go at 6000. Its
                // number 0 makes the client void all its pending stakes.
                if (link.LastSlowWordMs is not { } said || now - said >= 1000)
                {
                    link.LastSlowWordMs = now;
                    transport.Send(peer, MessageCodec.ToBytes(new IntentRefused(0, NetRefusal.TooFast, 0)));
                }
                return;
            case Verdict.Drop:
                Counters.ClientsDropped++;
                log($"seat {link.Seat + 1} sent too fast and was dropped");
                // Forgetting first takes the peer out of the map, so a disconnect callback for it
                // finds nothing left to do.
                Forget(peer);
                transport.Disconnect(peer, MessageCodec.ToBytes(new ConnectionRefused(NetRefusal.TooFast, ProtocolInfo.Version)));
                return;
        }
        var intent = message.Length <= ProtocolInfo.MaxIntentBytes ? MessageCodec.Read(message) : null;
        var (number, seat, command) = intent switch
        {
            StakeIntent stake => (stake.Number, stake.Seat, new PlaceStake(stake.Seat, (Square)stake.Square, stake.Chip)),
            TakeBackIntent back => (back.Number, back.Seat, new TakeBack(back.Seat, (Square?)back.Square)),
            SeatIntent plain => (plain.Number, plain.Seat, CommandOf(plain)),
            _ => ((ushort)0, (byte)0, (PartyCommand?)null),
        };
        // Client numbers start at 1 and wrap from 65535 back to 1, so 0 can stand for an oversized
        // or unreadable message.
        if (number == 0)
        {
            Counters.BadMessages++;
            return;
        }
        if (seat != link.Seat)
        {
            Counters.NotYourSeat++;
            transport.Send(peer, MessageCodec.ToBytes(new IntentRefused(number, NetRefusal.NotYourSeat, 0)));
            return;
        }
        if (command is null)
        {
            MarkReady(link.Seat);
            return;
        }
        // Number and seat travel with the events, so the sender can match them to its pending
        // stake.
        var result = Run(command, Actor.ForSeat(link.Seat), number, link.Seat);
        if (result.Accepted)
            Counters.IntentsTaken++;
        else
        {
            Counters.IntentsRefused++;
            transport.Send(peer, MessageCodec.ToBytes(new IntentRefused(number, NetRefusal.NotAllowed, (byte)result.Refusal)));
        }
        // The leaver stays in the map during Run and so is sent its own events. Removing it before
        // the disconnect keeps Forget from handling it as a dropped player.
        if (command is Unseat && result.Accepted)
        {
            peers.Remove(peer);
            transport.Disconnect(peer, []);
        }
    }

    /// <summary>The table's command for an intent with no fields; null for ready, which only the host keeps.</summary>
    private static PartyCommand? CommandOf(SeatIntent intent) => intent.Type switch
    {
        MessageType.Shake => new Shake(intent.Seat),
        MessageType.Open => new Open(intent.Seat),
        MessageType.PassBank => new PassBank(intent.Seat),
        MessageType.Refill => new Refill(intent.Seat),
        MessageType.Leave => new Unseat(intent.Seat),
        _ => null,
    };

    private void MarkReady(int seat)
    {
        if (links[seat] is { } link)
            link.Ready = true;
    }
}
