/*
 * Kills a real child process in the middle of a party and checks that the file it leaves can be
 * resumed with all stakes refunded exactly once. The test starts the child, waits for a line of
 * its output, kills it, and reads the file directly to learn the state at that moment. It then
 * starts the party twice on the same folder: the first start must refund the stakes, the second
 * must find none left.
 */
using System.Diagnostics;
using System.Globalization;
using BauCua.Engine.Files;
using BauCua.Engine.Headless;
using BauCua.Engine.Party;
using BauCua.Party.Events;
using BauCua.Party.Records;
using BauCua.Party.Rolls;
using BauCua.Party.Table;
using BauCua.Party.Wire;

namespace BauCua.Engine.Tests.Party;

public sealed class PartyKillTests : IDisposable
{
    private readonly TempFolder dir = new("party-kill");

    public void Dispose()
    {
        dir.Dispose();
    }

    // Killed with the bowl shaken on the table, or at a moment of the seed's choosing while the child stakes,
    // shakes, opens and saves.
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void A_party_killed_mid_round_gives_every_seat_its_stakes_back_once_at_the_next_start(int seed, bool held)
    {
        using (var child = StartChild(seed, held ? 3 : -1))
        {
            if (held)
                WaitForLine(child, "held");
            else
            {
                WaitForLine(child, "round 2");
                // Waits 1 to 39 ms. The seed fixes the delay, but the step the child has reached
                // still depends on the machine, so the checks below must hold for any of them.
                Thread.Sleep(new Random(seed).Next(1, 40));
            }
            child.Kill();
            // Kill only requests the end; the file and the folder's lock are not used until the
            // process is really gone.
            child.WaitForExit();
        }
        // Read without a store, because opening one and resuming would already refund the stakes
        // that are to be compared.
        var killed = PartyJson.ReadFile(File.ReadAllText(Path.Combine(dir.Path, PartyFileStore.FileName)));
        Assert.Null(PartyFileCheck.Problem(killed));
        var before = PartyState.FromSnapshot(killed.Current!);
        if (held)
            Assert.True(before.TotalStaked > 0 && before.Phase == Phase.Shaken);

        var (after, refunds) = Start();
        var (again, noRefunds) = Start();

        // Each seat's balance is what it held plus what it had on the table, and nothing comes back twice.
        foreach (var seat in before.Seats.OfType<SeatState>())
        {
            Assert.Equal(seat.Balance + seat.Staked, after.State.Seats[seat.Index]!.Balance);
            Assert.Equal(seat.Staked, refunds.OfType<StakesReturned>().Where(e => e.Seat == seat.Index).Sum(e => e.Amount));
            Assert.Equal(after.State.Seats[seat.Index]!.Balance, again.State.Seats[seat.Index]!.Balance);
        }
        Assert.Empty(noRefunds);
        Assert.Equal(0, again.State.TotalStaked);
        Assert.Equal(15000, again.State.Seats.Sum(seat => seat?.Balance ?? 0));
        PartyInvariants.Check(again.State);
    }

    private (PartyTable Table, IReadOnlyList<PartyEvent> Refunds) Start()
    {
        // The lock is released on return, so the second start can take it again. The table is only
        // read afterwards.
        using var folderLock = DataFolderLock.TryAcquire(dir.Path)!;
        var store = new PartyFileStore(folderLock, new RecordingLog());
        var table = store.ResumeParty(new FairDice(new SeededPartyRandom(0)), out var refunds)!;
        return (table, refunds);
    }

    private Process StartChild(int seed, int hold)
    {
        // The child gets the folder, the seed and the hold value as arguments, formatted
        // independently of the machine's culture.
        var start = new ProcessStartInfo(DotnetHost.Path, [Path.Combine(AppContext.BaseDirectory, "BauCua.Party.Crash.dll"), dir.Path, seed.ToString(CultureInfo.InvariantCulture), hold.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        return Process.Start(start) ?? throw new InvalidOperationException("the child party did not start");
    }

    private static void WaitForLine(Process child, string line)
    {
        // ReadLine can block forever, so it runs on a task that the test can stop waiting for
        // after 60 seconds. Lines before the wanted one are consumed, and the end of the output
        // gives false, so a child that dies early fails the test at once.
        var reading = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } read)
                if (read == line)
                    return true;
            return false;
        });
        Assert.True(reading.Wait(TimeSpan.FromSeconds(60)) && reading.Result, $"the child never said \"{line}\"");
    }
}
