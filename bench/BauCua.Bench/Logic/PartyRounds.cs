using BauCua.Party.Commands;
using BauCua.Party.Rolls;
using BauCua.Party.Table;

namespace BauCua.Bench.Logic;

/// <summary>
/// A party round through the party table's model, headless: six seats each stake one chip on three squares,
/// the house shakes and opens, and the opening settles every seat. Seats at 0 take a fresh balance.
/// </summary>
internal sealed class PartyRounds
{
    private const int seats = 6;
    private readonly PartyTable table;
    private readonly PlaceStake[] stakes = new PlaceStake[seats * 3];
    private readonly Shake shake = new(PartyRules.House);
    private readonly Open open = new(PartyRules.House);
    private readonly Refill[] refills = new Refill[seats];

    public PartyRounds(int seed)
    {
        table = new PartyTable(new PartyRules(), new FairDice(new SeededPartyRandom(seed)));
        for (int seat = 0; seat < seats; seat++)
        {
            table.Execute(new SeatPlayer(seat, $"Seat {seat + 1}", (Token)seat, PartyRules.FreshBalance));
            refills[seat] = new Refill(seat);
            for (int i = 0; i < 3; i++)
                stakes[seat * 3 + i] = new PlaceStake(seat, (Square)((seat + i * 2) % Squares.Count), Chips.Values[seat]);
        }
    }

    /// <summary>Rounds played so far, so the loop's work is observable and kept.</summary>
    public int Rounds => table.State.Round;

    /// <summary>Plays one round and says whether every stake was taken and the round opened.</summary>
    public bool Check()
    {
        long before = table.State.LastEvent;
        Play(1);
        return table.State.Phase == Phase.Opened && table.State.LastEvent - before >= stakes.Length + 2;
    }

    public void Play(long rounds)
    {
        for (long r = 0; r < rounds; r++)
        {
            foreach (var stake in stakes)
                table.Execute(stake);
            table.Execute(shake);
            table.Execute(open);
            foreach (var refill in refills)
                if (table.State.Seats[refill.Seat]!.Balance == 0)
                    table.Execute(refill);
        }
    }
}
