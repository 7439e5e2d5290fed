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
        table.Until(() => table.Host.State.Seats[0] is not null, what: "An to sit down");

        finder.Ask(DiscoveryTargets.One(table.Address));
        table.Until(() =>
        {
            finder.Poll();
            return finder.Found.Count > 0;
        }, what: $"an answer ({table.Host.Counters.BadMessages} bad)");

        var found = Assert.Single(finder.Found);
        Assert.Equal(table.Host.Port, found.Address.Port);
        Assert.Equal(new TableFound(ProtocolInfo.Version, "Bầu Cua", table.Host.TableCode, 5, 6), found.Answer);
        Assert.True(found.SameVersion);
    }
}
