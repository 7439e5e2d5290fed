/*
 * Runs the game in child processes and kills, freezes or ends them in mid-round, to check that
 * stakes are refunded and the others are told. The first two tests keep the host in this process,
 * where its state can be read directly; the last two run the host as a child as well and rely on
 * printed lines and exit codes. A stake must be seen to arrive before the process is stopped, or
 * there would be nothing to refund.
 */
using BauCua.Net.Tests.Support;
using BauCua.Party.Table;
using BauCua.Testing;

namespace BauCua.Net.Tests.Processes;

/// <summary>A seat or the host killed in the middle of a round: nothing lost, and everyone told.</summary>
public sealed class DropTests
{
    private const string hostLeft = "the host left the table";

    [Fact]
    public void AKilledSeatGetsItsStakeBackAndItsRejoinSitsAtTheSameSeat()
    {
        using var scratch = new TempFolder("net");
        using var table = new LoopbackTable();
        var anFolder = scratch.Sub("an");
        // No using here, because this child is killed and disposed halfway through the test.
        var an = ChildGame.Join(table.Host.Port, "An", anFolder);
        using var binh = ChildGame.Join(table.Host.Port, "Bình", scratch.Sub("binh"));
        table.Until(() => table.Host.State.Seats.Count(seat => seat is not null) == 2, 20_000, "both seats");
        var anSeat = table.Host.State.Seats.First(seat => seat?.Name == "An")!.Index;
        an.Type("stake ga 20");
        binh.Type("stake ga 50");
        // 20 from An and 50 from Bình make 70, so both stakes have reached the host.
        table.Until(() => table.Host.State.TotalStaked == 70, 10_000, "both stakes");

        an.Kill();
        an.Dispose();
        table.Until(() => table.Host.State.Seats[anSeat]!.Away, 10_000, "the drop to be seen");

        var seat = table.Host.State.Seats[anSeat]!;
        // An's 20 are back on the balance, while the next check shows Bình's 50 still on the
        // table.
        Assert.Equal((5000, 0L), (seat.Balance, seat.Staked));
        Assert.Equal(50, table.Host.State.TotalStaked);
        Assert.Null(PartyInvariants.Problem(table.Host.State));
        table.Until(() => binh.Lines.Any(line => line.EndsWith("An: left", StringComparison.Ordinal)), 20_000, "Bình to see An leave");

        // Same data folder, same token: the same seat. A stranger with the same name is refused.
        using var again = ChildGame.Join(table.Host.Port, "An", anFolder);
        // Seats are printed from 1, so index 0 reads as "seat 1".
        table.Until(() => again.Lines.Any(line => line.StartsWith($"You sit at seat {anSeat + 1} ", StringComparison.Ordinal)), 20_000, "An back");
        Assert.False(table.Host.State.Seats[anSeat]!.Away);
        // The new folder holds no token for An's seat, so the name, equal but for case, is
        // refused.
        using var stranger = ChildGame.Join(table.Host.Port, "an", scratch.Sub("stranger"));
        table.Until(() => stranger.ExitCode is not null, 20_000, "the stranger to be refused");
        Assert.Contains(stranger.Lines, line => line.Contains("already has this name", StringComparison.Ordinal));
        Assert.Equal(8, stranger.ExitCode);
    }

    [Fact]
    public void ASilentSeatIsShownLateToTheOthersAndConnectedWhenItIsHeardAgain()
    {
        using var scratch = new TempFolder("net");
        // Late comes after 0.8 seconds and the drop only after 6, which leaves time to freeze An,
        // see it late and wake it before the seat is lost.
        using var table = new LoopbackTable(transport: LoopbackTable.QuickTransport with { DisconnectTimeoutMs = 6000, LateAfterMs = 800 });
        using var an = ChildGame.Join(table.Host.Port, "An", scratch.Sub("an"), 6);
        using var binh = ChildGame.Join(table.Host.Port, "Bình", scratch.Sub("binh"), 6);
        table.Until(() => binh.Lines.Any(line => line.EndsWith("An: connected", StringComparison.Ordinal)), 20_000, "Bình to see An");

        an.Freeze();
        table.Until(() => binh.Lines.Any(line => line.EndsWith("An: late", StringComparison.Ordinal)), 5000, "An to be late");
        an.Thaw();
        // The first "connected" was printed when An joined, so the second one marks the return.
        table.Until(() => binh.Lines.Count(line => line.EndsWith("An: connected", StringComparison.Ordinal)) == 2, 5000, "An to be back");

        Assert.False(table.Host.State.Seats.First(seat => seat?.Name == "An")!.Away);
    }

    [Fact]
    public void AKilledHostIsSaidToHaveLeftByEverySeat()
    {
        using var scratch = new TempFolder("net");
        using var host = ChildGame.Serve("--timeout", "1.5");
        var port = PortOf(host);
        using var an = ChildGame.Join(port, "An", scratch.Sub("an"));
        using var binh = ChildGame.Join(port, "Bình", scratch.Sub("binh"));
        foreach (var seat in new[] { an, binh })
            seat.WaitFor(line => line.StartsWith("You sit at seat", StringComparison.Ordinal), what: "a seat");
        an.Type("stake tom 10");
        // Lines that start with # show the table after an event, so this one proves the host took
        // the stake.
        an.WaitFor(line => line.Contains("Shrimp 10K", StringComparison.Ordinal) && line.StartsWith('#'), what: "the stake");

        // A killed host sends no farewell, so the seats can only notice its silence, which their
        // timeout of 1.5 seconds turns into the message.
        host.Kill();

        foreach (var seat in new[] { an, binh })
        {
            seat.WaitFor(line => line == hostLeft, 10_000, "the word that the host left");
            Assert.True(seat.WaitForExit(5000));
            Assert.Equal(8, seat.ExitCode);
        }
    }

    [Fact]
    public void SigtermEndsTheHostCleanlyWithTheUnsettledStakeRefunded()
    {
        using var scratch = new TempFolder("net");
        using var host = ChildGame.Serve("--timeout", "1.5");
        using var an = ChildGame.Join(PortOf(host), "An", scratch.Sub("an"));
        an.WaitFor(line => line.StartsWith("You sit at seat", StringComparison.Ordinal), what: "a seat");
        an.Type("stake ca 100");
        an.WaitFor(line => line.Contains("Fish 100K", StringComparison.Ordinal) && line.StartsWith('#'), what: "the stake");

        // Unlike Kill, SIGTERM lets the host refund the stakes and say goodbye before it ends.
        host.Terminate();

        Assert.True(host.WaitForExit(10_000), "the host did not end on SIGTERM");
        Assert.Equal(0, host.ExitCode);
        // The 100 that An staked return to the first seat, printed as seat 1.
        Assert.Contains(host.Lines, line => line.EndsWith("seat 1 gets back 100 (Recovered)", StringComparison.Ordinal));
        an.WaitFor(line => line.Contains("1 An 5000K", StringComparison.Ordinal), 5000, "the refund at the seat");
        an.WaitFor(line => line == hostLeft, 5000, "the word that the host left");
    }

    /// <summary>
    /// The child host is started on port 0, so the real port is known only from the line it prints.
    /// </summary>
    private static int PortOf(ChildGame host)
    {
        var line = host.WaitFor(l => l.Contains("on UDP port", StringComparison.Ordinal), what: "the host's port");
        var words = line.Split(' ');
        // Takes the word after "port" and drops a closing semicolon, so "port 40123; ..." gives
        // 40123.
        return int.Parse(words[Array.IndexOf(words, "port") + 1].TrimEnd(';'), System.Globalization.CultureInfo.InvariantCulture);
    }
}
