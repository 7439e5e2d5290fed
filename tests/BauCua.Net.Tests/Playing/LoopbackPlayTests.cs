using BauCua.Net.Joining;
using BauCua.Net.Protocol;
using BauCua.Net.Tests.Support;
using BauCua.Party.Table;

namespace BauCua.Net.Tests.Playing;

public sealed class LoopbackPlayTests
{
    [Fact]
    public void TwoClientsSeeTheHostsTableAfterEveryRound()
    {
        using var table = new LoopbackTable();
        var an = table.Join("An");
        var binh = table.Join("Bình");
        table.Until(() => an.Stage == ClientStage.Seated && binh.Stage == ClientStage.Seated && binh.Table!.LastEvent == table.Host.State.LastEvent);

        for (var round = 1; round <= 3; round++)
        {
            an.Stake(Square.Cua, 10);
            binh.Stake(Square.Nai, 5);
            an.Ready();
            binh.Ready();
            var opened = table.Host.State.Round;
            table.Until(() => table.Host.State.Phase == Phase.Opened && table.Host.State.Round == opened
                && an.Table!.LastEvent == table.Host.State.LastEvent && binh.Table!.LastEvent == table.Host.State.LastEvent);
            Assert.Equal(Snapshot(table.Host.State), Snapshot(an.Table!));
            Assert.Equal(Snapshot(table.Host.State), Snapshot(binh.Table!));
            Assert.Null(PartyInvariants.Problem(table.Host.State));
        }
    }

    private static byte[] Snapshot(PartyState state) => MessageCodec.ToBytes(new TableStateMessage(state.Snapshot()));
}
