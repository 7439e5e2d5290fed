/*
 * Builds party tables with scripted dice and runs commands on them with the checks built in.
 * Seated goes through Accept for its own set-up, so a table that breaks an invariant fails there
 * and not later in the test. Commands run as the host unless an actor is given.
 */
namespace BauCua.Party.Tests.Fixtures;

/// <summary>Small tables to start a test from.</summary>
internal static class Tables
{
    public static readonly string[] Names = ["An", "Bình", "Chi", "Dũng", "Hoa", "Lan"];

    /// <summary>A table with <paramref name="seats"/> players at <paramref name="balance"/> each and the dice given.</summary>
    public static PartyTable Seated(int seats, long balance = 5000, int bankSeat = PartyRules.House, PartyRules? rules = null, params Dice[] dice)
    {
        // Without dice of its own a test gets the single roll 0, 1, 2.
        var table = new PartyTable(rules ?? new PartyRules(), new ScriptedDice(dice.Length == 0 ? [Roll(0, 1, 2)] : dice));
        for (int seat = 0; seat < seats; seat++)
            Accept(table, new SeatPlayer(seat, Names[seat], (Token)seat, balance));
        if (bankSeat != PartyRules.House)
            Accept(table, new ChooseBanker(bankSeat));
        return table;
    }

    public static Dice Roll(int a, int b, int c) => new((Square)a, (Square)b, (Square)c);

    public static CommandResult Accept(PartyTable table, PartyCommand command, Actor? actor = null)
    {
        var result = table.Execute(command, actor ?? Actor.Host);
        Assert.True(result.Accepted, $"{command} was refused: {result.Refusal}");
        // Checked after each accepted command, so a broken invariant is caught at the command that
        // caused it.
        PartyInvariants.Check(table.State);
        return result;
    }

    public static void Refuse(PartyTable table, PartyCommand command, Refusal expected, Actor? actor = null)
    {
        // A refusal must leave no trace: no events returned, and the event number where it was.
        long before = table.State.LastEvent;
        var result = table.Execute(command, actor ?? Actor.Host);
        Assert.Equal(expected, result.Refusal);
        Assert.Empty(result.Events);
        Assert.Equal(before, table.State.LastEvent);
    }

    /// <summary>Shakes and opens as the banker, with the next scripted dice.</summary>
    public static BowlOpened ShakeAndOpen(PartyTable table)
    {
        Accept(table, new Shake(table.State.BankSeat));
        // Single fails the test unless opening gives exactly one BowlOpened.
        return Accept(table, new Open(table.State.BankSeat)).Events.OfType<BowlOpened>().Single();
    }
}
