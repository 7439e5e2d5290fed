/*
 * Plays a scripted evening on a real table and sends its events and states through the codec.
 * After each command the whole state must survive a round trip, and afterwards the decoded events
 * alone must turn a copy of the empty table into the final one.
 */
using BauCua.Net.Protocol;
using BauCua.Party.Commands;
using BauCua.Party.Events;
using BauCua.Party.Rolls;
using BauCua.Party.Table;

namespace BauCua.Net.Tests.Protocol;

public sealed class PartyWireTests
{
    [Fact]
    public void EveryEventOfAPartyAndEveryStateReadBackAndRebuildTheSameTable()
    {
        // Scripted dice make the settlement the same on each run.
        var table = new PartyTable(new PartyRules(PassBankEvery: 2), new ScriptedDice(new Dice(Square.Cua, Square.Cua, Square.Nai), new Dice(Square.Bau, Square.Tom, Square.Ga)));
        var events = new List<PartyEvent>();
        table.Changed += events.Add;
        PartyCommand[] evening =
        [
            new SeatPlayer(0, "An", Token.RedCircle, 5000), new SeatPlayer(3, "Bình", Token.PurpleStar, 0),
            new Refill(3), new PlaceStake(0, Square.Cua, 500), new PlaceStake(3, Square.Nai, 20), new TakeBack(3, Square.Nai),
            new PlaceStake(3, Square.Ga, 5), new Shake(PartyRules.House), new Open(PartyRules.House),
            new ChooseBanker(0), new PlaceStake(3, Square.Bau, 10), new SetAway(3, true), new SetAway(3, false),
            new PassBank(0), new Unseat(0),
        ];
        // Taken before the first command, so whatever the copy holds at the end came from events.
        var copy = PartyState.FromSnapshot(ReadBack(table.State.Snapshot()));
        foreach (var command in evening)
        {
            // A refused command would silently leave its events out of the test.
            Assert.True(table.Execute(command).Accepted, $"{command} was refused");
            Assert.Equal(Bytes(table.State.Snapshot()), Bytes(ReadBack(table.State.Snapshot())));
        }
        foreach (var change in events)
        {
            var read = Assert.IsType<TableEventMessage>(MessageCodec.Read(MessageCodec.ToBytes(new TableEventMessage(7, 3, change))));
            // The 7 and 3 are arbitrary, but differ so that swapped fields would show.
            Assert.Equal((7, 3), (read.Cause, read.CauseSeat));
            copy.Apply(read.Event);
        }

        var kinds = events.Select(change => change.GetType()).Distinct().Count();
        // Guards the coverage: if the evening stops producing one of the ten kinds of event, this
        // fails.
        Assert.Equal(10, kinds);
        Assert.Equal(Bytes(table.State.Snapshot()), Bytes(copy.Snapshot()));
    }

    private static PartySnapshot ReadBack(PartySnapshot snapshot) =>
        Assert.IsType<TableStateMessage>(MessageCodec.Read(Bytes(snapshot))).Table;

    private static byte[] Bytes(PartySnapshot snapshot) => MessageCodec.ToBytes(new TableStateMessage(snapshot));
}
