/*
 * Plays one fixed party of three rounds and checks what the records make of it: the history, the
 * tally, a player's profile and the saved file. ThreeRounds supplies the table and the history
 * that followed it, and the expected figures in the tests come from its stakes and dice. Changing
 * a stake or a roll there changes the numbers in most of the tests below.
 */
using BauCua.Party.Records;
using BauCua.Party.Wire;
using static BauCua.Party.Tests.Fixtures.Tables;

namespace BauCua.Party.Tests.Records;

public class PartyRecordTests
{
    // Three rounds, Chi banking: An wins 10 then loses 20, Bình loses 5 then wins 10 on a pair; Chi ends 5 up, as Bình.
    private static (PartyTable Table, PartyHistory History) ThreeRounds()
    {
        // The rolls are used in order. An's 10 on Bau wins in the first, his 20 on Bau finds no
        // match in the second, and Bình's 5 on Cua meets a pair in the third and wins 10.
        var table = Seated(2, balance: 10, dice: [Roll(0, 1, 2), Roll(3, 3, 4), Roll(1, 1, 2)]);
        Accept(table, new SeatPlayer(2, "Chi", Token.GreenTriangle, 5000));
        Accept(table, new ChooseBanker(2));
        var history = new PartyHistory();
        // Started once everyone is seated and before the first stake, so round 0 holds the opening
        // balances 10, 10 and 5000.
        history.Start(table.State);
        table.Changed += change => history.Follow(change, table.State);
        Accept(table, new PlaceStake(0, Square.Bau, 10));
        Accept(table, new PlaceStake(1, Square.Nai, 5));
        ShakeAndOpen(table);
        Accept(table, new PlaceStake(0, Square.Bau, 20));
        ShakeAndOpen(table);
        Accept(table, new PlaceStake(1, Square.Cua, 5));
        ShakeAndOpen(table);
        return (table, history);
    }

    [Fact]
    public void The_history_holds_every_seats_balance_round_by_round()
    {
        var (_, history) = ThreeRounds();
        Assert.Equal([0, 1, 2, 3], history.Rounds.Select(round => round.Round));
        // Empty seats are null, not 0, which tells them from An, who is broke after round 2. Each
        // row adds up to 5020, as the banker gains what the others lose.
        Assert.Equal<long?[]>(
            [[10, 10, 5000, null, null, null], [20, 5, 4995, null, null, null], [0, 5, 5015, null, null, null], [0, 15, 5005, null, null, null]],
            history.Rounds.Select(round => round.Balances.ToArray()));
    }

    [Fact]
    public void The_tally_ranks_by_result_and_names_the_biggest_win()
    {
        var (table, _) = ThreeRounds();
        // An's balance goes from 0 back to 5000, yet his result below stays at -10: a refill is
        // not a win.
        Accept(table, new Refill(0));
        var tally = PartyTally.From(table.State, "2026-02-17");

        Assert.Equal(["Bình", "Chi", "An"], tally.Ranking.Select(line => line.Name));
        Assert.Equal([5L, 5, -10], tally.Ranking.Select(line => line.Result));
        Assert.Equal(3, tally.Rounds);
        Assert.Equal(1, tally.Refills);
        Assert.Equal(("Bình", 10L), (tally.BiggestWin!.Name, tally.BiggestWin.BiggestWin));
        var an = tally.Ranking.Single(line => line.Name == "An");
        Assert.Equal((5000L, 30L, 2), (an.Balance, an.TotalStaked, an.Rounds));
        // Over the 216 rolls a stake of 1 wins 1 in 75, 2 in 15, 3 in 1 and is lost in 125, which
        // is 75 + 30 + 3 - 125 = -17. For the 30 staked that is about -2.36.
        Assert.Equal(-17 * 30 / 216.0, an.ExpectedNet, 9);
    }

    [Fact]
    public void The_archive_keeps_the_last_twenty_tallies()
    {
        IReadOnlyList<PartyTally> kept = [];
        for (int party = 1; party <= 23; party++)
            kept = TallyArchive.Add(kept, new PartyTally($"party {party}", party, [], 0));
        // Of 23 parties the first three drop out, leaving 4 to 23 with the oldest first.
        Assert.Equal(Enumerable.Range(4, 20).Select(party => $"party {party}"), kept.Select(tally => tally.When));
    }

    [Fact]
    public void A_profile_takes_the_seats_figures_after_a_party()
    {
        var (table, _) = ThreeRounds();
        var before = new PlayerProfile("Bình", Token.BlueSquare, 10, Rounds: 7, BestBalance: 40, Refills: 2);
        var after = before.After(table.State.Seats[1]!);
        // Bình staked in two of the three rounds, so 7 becomes 9. The balance is replaced by 15,
        // and the best stays 40 because 15 does not beat it.
        Assert.Equal(new PlayerProfile("Bình", Token.BlueSquare, 15, Rounds: 9, BestBalance: 40, Refills: 2), after);
    }

    [Fact]
    public void The_file_keeps_what_a_newer_game_wrote()
    {
        var (table, history) = ThreeRounds();
        var data = new PartyFileData([new PlayerProfile("An", Token.RedCircle, 5000)], [PartyTally.From(table.State, "today")], table.State.Snapshot(), history.Rounds);
        var json = PartyJson.Write(data);
        var newer = json.Replace("\"version\":1", "\"version\":2,\"seasons\":[1,2]")
            .Replace("\"refills\":0}]", "\"refills\":0,\"avatar\":\"lion\"}]");
        // Replace returns the text unchanged when nothing matches, so this shows that the edit
        // took hold before the reading is tested.
        Assert.Contains("avatar", newer);

        var read = PartyJson.ReadFile(newer);
        var again = PartyJson.Write(read);

        Assert.Contains("\"seasons\":[1,2]", again);
        Assert.Contains("\"avatar\":\"lion\"", again);
        Assert.Equal(2, read.Version);
        // Snapshots are compared as written JSON, which covers their whole saved content.
        Assert.Equal(PartyJson.Write(table.State.Snapshot()), PartyJson.Write(read.Current!));
        Assert.Equal(15, read.History![3].Balances[1]);
    }
}
