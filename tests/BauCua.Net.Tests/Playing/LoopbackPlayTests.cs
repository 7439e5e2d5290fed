/*
 * Plays a real host and real clients over loopback inside one process and compares their tables.
 * Intents go from a client to the host, and the events that come back move the client's own copy,
 * so each test waits with Until before it looks at a result. Two tables count as equal when their
 * encoded snapshots match byte for byte.
 */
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
        // Table is read only after the stage says Seated, because the conditions are tested from
        // left to right.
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

    [Fact]
    public void APlayerJoiningMidRoundFirstGetsTheTableAsItStands()
    {
        using var table = new LoopbackTable();
        var an = table.Join("An");
        table.Until(() => an.Stage == ClientStage.Seated, what: "An");
        an.Stake(Square.Tom, 20);
        // With nothing pending the host has dealt with the stake, so Chi joins a table where 20
        // already lie on Tom.
        table.Until(() => an.Pending.Count == 0, what: "An's stake");

        var late = table.Join("Chi");
        table.Until(() => late.Stage == ClientStage.Seated && late.Table!.LastEvent == table.Host.State.LastEvent, what: "Chi");

        Assert.Equal(20, late.Table!.Seats[an.Seat]!.StakeOn(Square.Tom));
        Assert.Equal(Snapshot(table.Host.State), Snapshot(late.Table));
    }

    [Fact]
    public void AStakeTheHostNeverConfirmsIsVoidWhenTheHostGoes()
    {
        using var table = new LoopbackTable();
        var an = table.Join("An");
        table.Until(() => an.Stage == ClientStage.Seated, what: "An");

        an.Stake(Square.Ca, 50);
        // Nothing is awaited between the stake and the close, so the intent is still unanswered
        // when the host goes.
        Assert.Single(an.Pending);
        table.Host.Close();
        table.Until(() => an.Stage == ClientStage.HostLeft, what: "the word that the host left");

        Assert.Empty(an.Pending);
        // The pending 50 never left the balance in An's copy, which still shows the full 5000.
        Assert.Equal(5000, an.Table!.Seats[an.Seat]!.Balance);
    }

    [Fact]
    public void ABankerWhoDropsSetsTheRoundDownAndTheBankMovesOn()
    {
        using var table = new LoopbackTable();
        var an = table.Join("An");
        var binh = table.Join("Bình");
        table.Until(() => an.Stage == ClientStage.Seated && binh.Stage == ClientStage.Seated, what: "both seats");
        // The host makes An the banker directly, so the bank is in place before Bình stakes.
        Assert.True(table.Host.Act(new Party.Commands.ChooseBanker(an.Seat)).Accepted);
        binh.Stake(Square.Nai, 10);
        table.Until(() => binh.Pending.Count == 0, what: "Bình's stake");
        Assert.Equal(4990, table.Host.State.Seats[binh.Seat]!.Balance);

        // Disposing the client stands in for a lost player; the host marks the seat Away and keeps
        // it.
        an.Dispose();
        table.Until(() => table.Host.State.Seats[an.Seat]!.Away, what: "the banker's drop");

        Assert.NotEqual(an.Seat, table.Host.State.BankSeat);
        // The round is set down, so Bình's 10 come back: 4990 + 10 = 5000, with nothing left
        // staked.
        Assert.Equal((5000, 0L), (table.Host.State.Seats[binh.Seat]!.Balance, table.Host.State.Seats[binh.Seat]!.Staked));
        Assert.Null(PartyInvariants.Problem(table.Host.State));
        table.Until(() => binh.Table!.LastEvent == table.Host.State.LastEvent, what: "Bình to follow");
        Assert.Equal(Snapshot(table.Host.State), Snapshot(binh.Table!));
    }

    /// <summary>
    /// Encoding the whole snapshot compares all that goes over the wire at once, so a new field in
    /// the message is covered without a change here.
    /// </summary>
    private static byte[] Snapshot(PartyState state) => MessageCodec.ToBytes(new TableStateMessage(state.Snapshot()));
}
