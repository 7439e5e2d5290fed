/*
 * Answers searches for a table and carries a connection from request to seat and, when it ends, to
 * an away seat. A request is vetted first and, once accepted, stored in peers with the seat it is
 * promised; the seat is taken or resumed only when the connection is up. Two maps are kept in
 * step: peers, by connection, and links, by seat. A link outlives its connection, so its token can
 * bring the player back.
 */
using System.Net;
using BauCua.Net.Guard;
using BauCua.Net.Protocol;
using BauCua.Net.Transport;
using BauCua.Party.Commands;
using BauCua.Party.Names;
using BauCua.Party.Table;

namespace BauCua.Net.Hosting;

public sealed partial class TableHost
{
    void ITransportHandler.OnUnconnected(IPEndPoint from, ReadOnlySpan<byte> message)
    {
        if (!addresses.Allow(from.Address, clockMs()))
        {
            Counters.FloodIgnored++;
            return;
        }
        if (MessageCodec.Read<FindTables>(message) is null)
        {
            Counters.BadMessages++;
            return;
        }
        // Counts only seats taken at the table; one promised to a connection still being set up is
        // reported as free.
        var seated = State.Seats.Count(seat => seat is not null);
        var answer = new TableFound(ProtocolInfo.Version, settings.HostName, TableCode,
            (byte)(PartyRules.MaxSeats - seated), PartyRules.MaxSeats);
        transport.SendUnconnected(from, MessageCodec.ToBytes(answer));
    }

    void ITransportHandler.OnConnectionRequest(PendingConnection request)
    {
        // Searches and connection requests draw on the same address guard. A request over its
        // limit is ignored without a reason, unlike the refusals below.
        if (!addresses.Allow(request.From.Address, clockMs()))
        {
            Counters.FloodIgnored++;
            request.Ignore();
            return;
        }
        // The version is read ahead of the rest, so a client of another version is told so even if
        // its request would not decode here. Version 0 counts as a bad request.
        var version = JoinRequest.PeekVersion(request.Payload);
        if (version != ProtocolInfo.Version)
        {
            Refuse(request, version == 0 ? NetRefusal.BadRequest : NetRefusal.OtherVersion);
            return;
        }
        if (MessageCodec.Read<JoinRequest>(request.Payload) is not { } join)
        {
            Counters.BadMessages++;
            Refuse(request, NetRefusal.BadRequest);
            return;
        }
        if (join.TableCode.Length > 0 && join.TableCode != TableCode)
        {
            Refuse(request, NetRefusal.WrongTableCode);
            return;
        }
        // A known token alone decides the seat; the name typed with it is not used.
        if (SeatOf(join.Token) is { } kept)
            Rejoin(request, kept);
        else
            SitDown(request, join.Name);
    }

    void ITransportHandler.OnConnected(int peer, IPEndPoint from)
    {
        if (!peers.TryGetValue(peer, out var link))
            return;
        var seat = link.Seat;
        // Only SitDown sets NewName, so a returning player skips this branch and keeps seat,
        // balance and token.
        if (link.NewName is { } name)
        {
            var seated = Run(new SeatPlayer(seat, name, FreeToken(), PartyRules.FreshBalance), Actor.Host, 0, 0);
            if (!seated.Accepted)
            {
                // Someone took the name between the request and now.
                peers.Remove(peer);
                transport.Disconnect(peer, MessageCodec.ToBytes(new ConnectionRefused(NetRefusal.BadName, ProtocolInfo.Version, (byte)seated.Refusal)));
                return;
            }
            links[seat] = new SeatLink(SeatToken.New());
        }
        else if (State.Seats[seat] is { Away: true })
            Run(new SetAway(seat, false), Actor.Host, 0, 0);
        var seatLink = links[seat]!;
        seatLink.Peer = peer;
        // Order matters: the client needs its seat number before the snapshot to become seated,
        // and it leaves as broken if an event comes before the snapshot. Joined is therefore set
        // only after both are sent, which keeps Send and Tell from reaching this peer earlier.
        transport.Send(peer, MessageCodec.ToBytes(new Welcome((byte)seat, seatLink.Token, TableCode)));
        transport.Send(peer, MessageCodec.ToBytes(new TableStateMessage(State.Snapshot())));
        link.Joined = true;
        Tell(seat, seatLink, Presence.Connected);
        // Tell has already sent this peer its own presence, so only the other seats remain.
        for (var other = 0; other < links.Length; other++)
        {
            if (other != seat && links[other] is { } otherLink)
                transport.Send(peer, MessageCodec.ToBytes(new PresenceMessage((byte)other, otherLink.Presence)));
        }
    }

    void ITransportHandler.OnDisconnected(int peer, PeerDrop how, ReadOnlySpan<byte> word) => Forget(peer);

    // A connection that ended, or that the host ends: its seat waits for its player, its stakes back in its balance.
    private void Forget(int peer)
    {
        // The peer is removed even when the later tests fail, which frees a seat promised to a
        // connection that never came up. The last test leaves the seat alone if a newer connection
        // holds it.
        if (!peers.Remove(peer, out var link) || links[link.Seat] is not { } seatLink || seatLink.Peer != peer)
            return;
        seatLink.Peer = -1;
        seatLink.Ready = false;
        Tell(link.Seat, seatLink, Presence.Left);
        if (State.Seats[link.Seat] is { Away: false })
            Run(new SetAway(link.Seat, true), Actor.Host, 0, 0);
    }

    private void Rejoin(PendingConnection request, int seat)
    {
        var link = links[seat]!;
        if (link.Peer >= 0)
        {
            // The token's holder is back before its old connection timed out: the new connection wins.
            var old = link.Peer;
            peers.Remove(old);
            // With the old peer gone from both places, its disconnect cannot mark the seat away
            // under the new connection.
            link.Peer = -1;
            transport.Disconnect(old, MessageCodec.ToBytes(new ConnectionRefused(NetRefusal.SeatInUse, ProtocolInfo.Version)));
        }
        Admit(request, new PeerLink(seat, new ClientGuard(settings.Guard, clockMs())));
    }

    private void SitDown(PendingConnection request, string typed)
    {
        var named = PlayerNames.Check(typed, out var name);
        if (named != Refusal.None)
        {
            Refuse(request, NetRefusal.BadName, (byte)named);
            return;
        }
        // Names of accepted but unseated peers count too, as the table does not know them yet.
        if (State.Seats.Any(seat => seat is not null && PlayerNames.Same(seat.Name, name))
            || peers.Values.Any(other => other.NewName is { } pending && PlayerNames.Same(pending, name)))
        {
            Refuse(request, NetRefusal.NameTaken);
            return;
        }
        // Picks the lowest seat neither taken nor promised to a peer: with 0 taken and 1 promised,
        // the search goes on from 2. The default is -1 because 0 is a real seat.
        var free = Enumerable.Range(0, PartyRules.MaxSeats)
            .FirstOrDefault(seat => State.Seats[seat] is null && peers.Values.All(other => other.Seat != seat), -1);
        if (free < 0)
        {
            Refuse(request, NetRefusal.TableFull);
            return;
        }
        Admit(request, new PeerLink(free, new ClientGuard(settings.Guard, clockMs())) { NewName = name });
    }

    private void Admit(PendingConnection request, PeerLink link)
    {
        // A negative number means there is no connection, so nothing is stored and no seat stays
        // promised.
        var peer = request.Accept();
        if (peer >= 0)
            peers[peer] = link;
    }

    private void Refuse(PendingConnection request, NetRefusal reason, byte modelReason = 0)
    {
        log($"refused {request.From}: {reason}");
        request.Refuse(MessageCodec.ToBytes(new ConnectionRefused(reason, ProtocolInfo.Version, modelReason)));
    }

    private int? SeatOf(SeatToken token)
    {
        // A client without a token is a newcomer and must not be matched against the seats.
        if (token.IsNone)
            return null;
        for (var seat = 0; seat < links.Length; seat++)
        {
            if (links[seat]?.Token == token)
                return seat;
        }
        return null;
    }

    /// <summary>
    /// Takes the first value no seated player holds. First throws if there is none, so Token needs
    /// at least as many values as there are seats.
    /// </summary>
    private Token FreeToken() =>
        Enum.GetValues<Token>().First(token => State.Seats.All(seat => seat?.Token != token));
}
