namespace BauCua.Party.Tests.Fixtures;

/// <summary>
/// Keeps its own account of every seat's stakes from the events alone, and fails when an event returns or settles
/// other stakes than the ones on the table: a refund given twice, or a stake settled and refunded both.
/// </summary>
internal sealed class StakeLedger
{
    private readonly long[,] stakes = new long[PartyRules.MaxSeats, Squares.Count];

    public long Outstanding(int seat)
    {
        long total = 0;
        for (int square = 0; square < Squares.Count; square++)
            total += stakes[seat, square];
        return total;
    }

    public void Follow(PartyEvent change)
    {
        switch (change)
        {
            case StakePlaced placed:
                stakes[placed.Seat, (int)placed.Square] += placed.Amount;
                break;
            case StakesReturned returned:
                long there = returned.Square is { } square ? stakes[returned.Seat, (int)square] : Outstanding(returned.Seat);
                Assert.True(returned.Amount > 0 && returned.Amount == there, $"{returned} returns what the table did not hold ({there}).");
                Clear(returned.Seat, returned.Square);
                break;
            case BowlOpened opened:
                foreach (var line in opened.Seats)
                {
                    Assert.Equal(Outstanding(line.Seat), line.Staked);
                    Clear(line.Seat, null);
                }
                for (int seat = 0; seat < PartyRules.MaxSeats; seat++)
                    Assert.Equal(0, Outstanding(seat));
                break;
            case SeatLeft left:
                Assert.Equal(0, Outstanding(left.Seat));
                break;
        }
    }

    private void Clear(int seat, Square? only)
    {
        for (int square = 0; square < Squares.Count; square++)
            if (only is null || (int)only == square)
                stakes[seat, square] = 0;
    }
}
