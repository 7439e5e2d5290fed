/*
 * Drives the table with long seeded runs of random commands, so a failure can be repeated. One run
 * checks the money rules after each command and through simulated restarts; another checks that
 * views fed only JSON events end equal to the table. The last tests cover event order and
 * determinism. The table raises events through Changed and also returns them from Execute, and the
 * tests use both routes.
 */
using BauCua.Party.Tests.Fixtures;
using BauCua.Party.Wire;

namespace BauCua.Party.Tests.Table;

public class RandomPlayTests
{
    [Fact]
    public void A_million_random_commands_keep_the_money_and_give_each_refund_once()
    {
        var rules = new PartyRules(PassBankEvery: 3);
        var dice = new FairDice(new SeededPartyRandom(11));
        var commands = new RandomCommands(2127);
        var table = new PartyTable(rules, dice);
        var ledger = new StakeLedger();
        int opened = 0, refused = 0, restarts = 0;

        for (int i = 0; i < 1_000_000; i++)
        {
            // First true at i = 20,010 and then every 20,011 commands, which gives 49 restarts in
            // the million.
            if (i % 20_011 == 20_010)
            {
                table = Restart(table, dice, ledger);
                restarts++;
            }
            // Both values are read before the command, because the command itself may move the
            // bank. While a seat banks, the house's net must stay as it was, even if this command
            // hands the bank to the house.
            long houseNet = table.State.HouseNet;
            bool seatBanks = !table.State.HouseBanks;
            var command = commands.Next(table.State);
            var result = table.Execute(command, commands.NextActor());
            foreach (var change in result.Events)
            {
                ledger.Follow(change);
                opened += change is BowlOpened ? 1 : 0;
            }
            refused += result.Accepted ? 0 : 1;
            // Checked after refused commands too, so a refusal that left the state half changed
            // could be caught here.
            if (PartyInvariants.Problem(table.State) is { } problem)
                Assert.Fail($"After command {i}: {problem} {command} {string.Join(" ", result.Events)}");
            if (seatBanks)
                Assert.Equal(houseNet, table.State.HouseNet);
        }
        // The run plays real rounds and meets real refusals, or it proves little.
        Assert.InRange(opened, 10_000, 1_000_000);
        Assert.InRange(refused, 100_000, 990_000);
        Assert.True(restarts > 40);
    }

    // As after a crash: the saved snapshot read back, its unsettled stakes returned, once.
    private static PartyTable Restart(PartyTable table, IDiceSource dice, StakeLedger ledger)
    {
        // Going through JSON text means that anything the snapshot fails to store is lost here, as
        // in a real restart.
        var restored = PartyTable.Restore(PartyJson.ReadSnapshot(PartyJson.Write(table.State.Snapshot())), dice);
        foreach (var change in restored.ReturnUnsettledStakes().Events)
        {
            ledger.Follow(change);
            // Events other than StakesReturned pass, since the fallback makes them equal; a
            // returned stake must carry the Recovered reason.
            Assert.Equal(ReturnReason.Recovered, (change as StakesReturned)?.Reason ?? ReturnReason.Recovered);
        }
        Assert.Equal(0, restored.State.TotalStaked);
        // A second call must find nothing to return, or a stake would be paid back twice.
        Assert.Empty(restored.ReturnUnsettledStakes().Events);
        return restored;
    }

    [Fact]
    public void A_view_fed_the_events_as_JSON_is_the_table()
    {
        var table = new PartyTable(new PartyRules(PassBankEvery: 2), new FairDice(new SeededPartyRandom(5)));
        var view = new PartyState(table.State.Rules);
        PartyState? lateView = null;
        var commands = new RandomCommands(99);
        var kinds = new HashSet<Type>();
        table.Changed += change =>
        {
            // The views get the event read back from JSON, not the object raised, so a field lost
            // in writing shows up as a difference at the end.
            var sent = PartyJson.ReadEvent(PartyJson.Write(change));
            kinds.Add(sent.GetType());
            view.Apply(sent);
            lateView?.Apply(sent);
        };

        for (int i = 0; i < 20_000; i++)
        {
            // This view joins midway: it starts from a snapshot and then gets only later events,
            // so the snapshot must carry the last event number for the next one to follow on.
            if (i == 7_000)
                lateView = PartyState.FromSnapshot(PartyJson.ReadSnapshot(PartyJson.Write(table.State.Snapshot())));
            table.Execute(commands.Next(table.State), commands.NextActor());
        }

        var expected = PartyJson.Write(table.State.Snapshot());
        Assert.Equal(expected, PartyJson.Write(view.Snapshot()));
        Assert.Equal(expected, PartyJson.Write(lateView!.Snapshot()));
        // Every kind of event went through the wire and the views.
        var all = typeof(PartyEvent).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(PartyEvent))).Select(type => type.Name).Order();
        // Reflection finds the event types, so a newly added one fails this test until the random
        // commands raise it within 20,000 steps.
        Assert.Equal(all, kinds.Select(type => type.Name).Order());
    }

    [Fact]
    public void A_view_refuses_an_event_out_of_order()
    {
        var view = new PartyState(new PartyRules());
        view.Apply(new SeatTaken(1, 0, "An", Token.RedCircle, 5000));
        // After event 1 the view takes only number 2: 3 leaves a gap and a second 1 is a repeat.
        // Both throw and leave LastEvent at 1.
        Assert.Throws<InvalidOperationException>(() => view.Apply(new SeatTaken(3, 1, "Chi", Token.GoldDiamond, 5000)));
        Assert.Throws<InvalidOperationException>(() => view.Apply(new SeatTaken(1, 1, "Chi", Token.GoldDiamond, 5000)));
        Assert.Equal(1, view.LastEvent);
    }

    [Fact]
    public void The_same_dice_and_commands_make_the_same_events()
    {
        // Each call builds its own table, dice and commands from the same seeds, so any difference
        // between the two logs comes from something other than the seeds and the commands.
        string Play()
        {
            var table = new PartyTable(new PartyRules(PassBankEvery: 4), new FairDice(new SeededPartyRandom(3)));
            var commands = new RandomCommands(17);
            var log = new System.Text.StringBuilder();
            table.Changed += change => log.AppendLine(PartyJson.Write(change));
            for (int i = 0; i < 5_000; i++)
                table.Execute(commands.Next(table.State), commands.NextActor());
            return log.ToString();
        }
        Assert.Equal(Play(), Play());
    }
}
