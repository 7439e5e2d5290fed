/*
 * Draws party commands and actors from one seeded source, so the same seed with the same run of
 * states gives the same sequence. Next picks a seat and a bank first and then the kind of command
 * by weight; adding or moving a draw changes everything that follows for a seed.
 */
namespace BauCua.Party.Tests.Fixtures;

/// <summary>Commands drawn at random, mostly sensible ones so that rounds get played, some of them nonsense.</summary>
internal sealed class RandomCommands(int seed)
{
    private static readonly string[] names = ["An", "bình", "CHI", "Dũng", "Hoa", "Lan", "Minh", "Nga", "ông Tư", "Bi\u0300nh"];

    private readonly Random random = new(seed);

    public Actor NextActor() => random.Next(8) == 0 ? Actor.ForSeat(random.Next(-1, 7)) : Actor.Host;

    public PartyCommand Next(PartyState state)
    {
        int seat = random.Next(5) == 0 ? random.Next(-1, 7) : SeatedIndex(state);
        int bank = random.Next(6) == 0 ? seat : state.BankSeat;
        // The bounds add up to 100: 40 in 100 are stakes, 10 shakes, 10 opens and 4 unseatings. A
        // stake's square may be 6, one beyond those TakeBack draws.
        return random.Next(100) switch
        {
            < 40 => new PlaceStake(seat, (Square)random.Next(7), Chip()),
            < 47 => new TakeBack(seat, random.Next(2) == 0 ? null : (Square)random.Next(6)),
            < 57 => new Shake(bank),
            < 67 => new Open(bank),
            < 70 => new PassBank(bank),
            < 73 => new ChooseBanker(random.Next(4) == 0 ? PartyRules.House : seat),
            < 80 => new SetAway(seat, random.Next(4) == 0),
            < 86 => new Refill(seat),
            < 96 => new SeatPlayer(seat, names[random.Next(names.Length)], (Token)random.Next(7), random.Next(4) == 0 ? 0 : random.Next(-1, 3000)),
            _ => new Unseat(seat),
        };
    }

    // Mostly a seat someone sits at, so that the rounds go on.
    private int SeatedIndex(PartyState state)
    {
        // Searches from a random seat and wraps round, so with six seats a start of 4 tries 4, 5,
        // 0, 1, 2, 3. At an empty table the start itself is returned.
        int start = random.Next(PartyRules.MaxSeats);
        for (int step = 0; step < PartyRules.MaxSeats; step++)
            if (state.Seats[(start + step) % PartyRules.MaxSeats] is { } seat)
                return seat.Index;
        return start;
    }

    private long Chip() => random.Next(5) == 0 ? random.Next(0, 600) : Chips.Values[random.Next(Chips.Values.Count)];
}
