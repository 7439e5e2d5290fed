/*
 * Checks that a table can be found over loopback without joining it, first with a TableFinder in
 * this process and then with a child game run with --find. Both compare the answer with the state
 * of the running LoopbackTable.
 */
using BauCua.Net.Discovery;
using BauCua.Net.Protocol;
using BauCua.Net.Tests.Support;

namespace BauCua.Net.Tests.Discovery;

public sealed class DiscoveryTests
{
    [Fact]
    public void AnUnconnectedRequestToTheLoopbackAddressFindsTheTable()
    {
        using var table = new LoopbackTable();
        using var finder = new TableFinder();
        table.Join("An");
        // An must be seated before the question goes out, because the answer is expected to say 5
        // of 6 seats are free.
        table.Until(() => table.Host.State.Seats[0] is not null, what: "An to sit down");

        finder.Ask(DiscoveryTargets.One(table.Address));
        table.Until(() =>
        {
            // The finder takes in answers only when polled, so the wait polls it on each try.
            finder.Poll();
            return finder.Found.Count > 0;
        }, what: $"an answer ({table.Host.Counters.BadMessages} bad)");

        var found = Assert.Single(finder.Found);
        Assert.Equal(table.Host.Port, found.Address.Port);
        Assert.Equal(new TableFound(ProtocolInfo.Version, "Bầu Cua", table.Host.TableCode, 5, 6), found.Answer);
        Assert.True(found.SameVersion);
    }

    [Fact]
    public void FindListsTheTableThatAnswersAtTheLoopbackAddress()
    {
        using var table = new LoopbackTable();
        using var find = ChildGame.Find(table.Address);

        table.Until(() => find.ExitCode is not null, 20_000, "--find to end");

        Assert.Equal(0, find.ExitCode);
        var line = Assert.Single(find.Lines);
        // Nobody has joined here, so all 6 seats are free.
        Assert.Equal($"Bầu Cua · table {table.Host.TableCode} · 6 of 6 seats free · join with --join {table.Address}", line);
    }
}
