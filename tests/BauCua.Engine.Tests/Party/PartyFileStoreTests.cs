/*
 * Tests how the party file survives between launches, on a real temporary folder. WithStore stands
 * for one launch: it takes the folder's lock, opens a store, runs the given step, waits for the
 * writes and releases the lock. A test therefore calls it twice to see what a later launch reads,
 * or puts a file in place first to see how opening handles it. Covered are round trips, refunds of
 * an unsettled round, damaged files, unknown fields and leftover temporary files.
 */
using System.Text;
using BauCua.Engine.Files;
using BauCua.Engine.Headless;
using BauCua.Engine.Party;
using BauCua.Party.Commands;
using BauCua.Party.Events;
using BauCua.Party.Records;
using BauCua.Party.Rolls;
using BauCua.Party.Table;
using BauCua.Party.Wire;

namespace BauCua.Engine.Tests.Party;

public sealed class PartyFileStoreTests : IDisposable
{
    private readonly TempFolder dir = new("party");
    private readonly RecordingLog log = new();

    public void Dispose()
    {
        dir.Dispose();
    }

    private string FilePath => Path.Combine(dir.Path, PartyFileStore.FileName);

    // Each open holds the folder's lock only while it runs, as one launch of the game does.
    private T WithStore<T>(Func<PartyFileStore, T> use)
    {
        // The store needs the lock to exist, and using keeps it until the method returns, so calls
        // must follow one another and not be nested.
        using var folderLock = DataFolderLock.TryAcquire(dir.Path)!;
        var store = new PartyFileStore(folderLock, log);
        var result = use(store);
        // Waits before the lock is released, so that the next launch and any direct look at the
        // folder find finished files.
        store.WaitForWrites();
        return result;
    }

    private static PartyTable TwoSeatsStaked(out long[] balancesBefore)
    {
        // Builds a round with stakes down but never settled: seat 0 has 100 on one square, seat 1
        // has 20 + 5 = 25 on two. The balances handed back are those from before staking.
        var table = new PartyTable(new PartyRules(), new ScriptedDice(new Dice(Square.Bau, Square.Bau, Square.Bau)));
        table.Execute(new SeatPlayer(0, "An", Token.RedCircle, 5000));
        table.Execute(new SeatPlayer(1, "Bình", Token.BlueSquare, 300));
        balancesBefore = [5000, 300];
        Assert.True(table.Execute(new PlaceStake(0, Square.Cua, 100)).Accepted);
        Assert.True(table.Execute(new PlaceStake(1, Square.Nai, 20)).Accepted);
        Assert.True(table.Execute(new PlaceStake(1, Square.Ga, 5)).Accepted);
        return table;
    }

    [Fact]
    public void Profiles_tallies_and_the_party_survive_into_the_next_launch()
    {
        var table = TwoSeatsStaked(out _);
        var data = new PartyFileData([new PlayerProfile("An", Token.RedCircle, 5000, Rounds: 3)], [PartyTally.From(table.State, "hôm qua")], table.State.Snapshot());
        WithStore(store => { store.Save(data); return 0; });

        var read = WithStore(store => store.Data);

        // Comparing the serialized text covers nested lists by content, where comparing the
        // objects could come down to list identity.
        Assert.Equal(PartyJson.Write(data), PartyJson.Write(read));
        // The lock file stays behind after release, and no temporary file may remain next to the
        // party file.
        Assert.Equal(["baucua.lock", "party.json"], Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void An_unsettled_round_comes_back_to_its_seats_once()
    {
        var table = TwoSeatsStaked(out var before);
        WithStore(store => { store.Save(PartyFileData.Empty with { Current = table.State.Snapshot() }); return 0; });

        // The first launch must leave the refunded state on disk, or the second would find the
        // same stakes and pay them out again.
        var first = WithStore(store => (store.ResumeParty(new ScriptedDice(), out var refunds)!, refunds));
        var second = WithStore(store => (store.ResumeParty(new ScriptedDice(), out var refunds)!, refunds));

        // One event per seat, so the two stakes of seat 1 come back as a single 25.
        Assert.Equal([(0, 100L), (1, 25L)], first.refunds.OfType<StakesReturned>().Select(e => (e.Seat, e.Amount)));
        Assert.Empty(second.refunds);
        Assert.Equal(before, second.Item1.State.Seats.Take(2).Select(seat => seat!.Balance));
        Assert.Equal(0, second.Item1.State.TotalStaked);
    }

    /// <summary>
    /// Contents are bytes, not strings, so that a row can hold invalid UTF-8. Some rows are
    /// well-formed JSON that breaks a rule: "An" and "an" count as the same name, a seat holds 9999
    /// where only 5000 came in, and a party has five seats where the row before it lists six.
    /// </summary>
    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "not JSON", "{ profiles: "u8.ToArray() },
        { "not UTF-8", [0x7B, 0xC3, 0x28, 0x7D] },
        { "a name twice", Encoding.UTF8.GetBytes("""{"profiles":[{"name":"An","token":"RedCircle","balance":1},{"name":"an","token":"BlueSquare","balance":1}],"tallies":[]}""") },
        { "a name with a control character", Encoding.UTF8.GetBytes("""{"profiles":[{"name":"A\u0007n","token":"RedCircle","balance":1}],"tallies":[]}""") },
        { "a negative balance", Encoding.UTF8.GetBytes("""{"profiles":[{"name":"An","token":"RedCircle","balance":-5}],"tallies":[]}""") },
        { "a party that does not add up", Encoding.UTF8.GetBytes(
            """{"profiles":[],"tallies":[],"current":{"rules":{"passBankEvery":0,"refillAmount":5000},"seats":[{"index":0,"name":"An","token":"RedCircle","balance":9999,"away":false,"stakes":[0,0,0,0,0,0],"tally":{}},null,null,null,null,null],"bankSeat":-1,"phase":"Staking","round":1,"roundsWithBank":0,"houseNet":0,"lastEvent":1,"moneyIn":5000}}""") },
        { "a party with five seats", Encoding.UTF8.GetBytes(
            """{"profiles":[],"tallies":[],"current":{"rules":{},"seats":[null,null,null,null,null],"bankSeat":-1,"phase":"Staking","round":1,"roundsWithBank":0,"houseNet":0,"lastEvent":0,"moneyIn":0}}""") },
        { "a JSON array", "[]"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_is_moved_aside_and_the_game_starts_with_no_players(string name, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        var data = WithStore(store => store.Data);

        Assert.Empty(data.Profiles);
        Assert.Null(data.Current);
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "party.json.bad-*"));
        // The bytes must be unchanged, so nothing of the player's file is lost by moving it.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.False(File.Exists(FilePath), name);
        Assert.Contains(log.Warnings, warning => warning.Contains("moved it to"));
    }

    [Fact]
    public void A_newer_files_fields_are_written_back_as_they_were()
    {
        // The "seasons" field at the root and "hat" inside a profile stand for data this version
        // does not know.
        File.WriteAllText(FilePath, """{"version":3,"profiles":[{"name":"An","token":"RedCircle","balance":70,"hat":{"colour":"red"}}],"tallies":[],"seasons":[2026]}""");

        WithStore(store =>
        {
            var book = new ProfileBook(store.Data.Profiles);
            // The copy made by with has to carry the profile's unknown fields along, or "hat"
            // would vanish once the balance changes.
            book.Update(book.Profiles[0] with { Balance = 80 });
            store.Save(store.Data with { Profiles = book.Profiles });
            return 0;
        });

        var written = File.ReadAllText(FilePath);
        Assert.Contains("\"seasons\":[2026]", written);
        Assert.Contains("\"hat\":{\"colour\":\"red\"}", written);
        Assert.Contains("\"balance\":80", written);
        Assert.Contains("\"version\":3", written);
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_game_is_removed()
    {
        File.WriteAllText(FilePath + ".tmp-4242", "{ half a fi");
        // Opening the store is enough to clear the leftover; nothing is saved here.
        WithStore(store => store.Data);
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp-*"));
    }
}
