namespace BauCua.Party.Table;

/// <summary>One seated player as the table sees them; changed only through <see cref="PartyState.Apply"/>.</summary>
public sealed class SeatState
{
    private readonly long[] stakes = new long[Squares.Count];

    internal SeatState(int index, string name, Token token, long balance)
    {
        Index = index;
        Name = name;
        Token = token;
        Balance = balance;
        Tally = new SeatTally(BestBalance: balance);
    }

    public int Index { get; }
    public string Name { get; }
    public Token Token { get; }
    public long Balance { get; internal set; }
    public bool Away { get; internal set; }

    /// <summary>The seat's stake on each square in the round being played.</summary>
    public ReadOnlySpan<long> Stakes => stakes;

    public long StakeOn(Square square) => stakes[(int)square];

    /// <summary>Everything the seat has on the table.</summary>
    public long Staked { get; private set; }

    public SeatTally Tally { get; internal set; }

    internal void AddStake(Square square, long amount)
    {
        stakes[(int)square] += amount;
        Staked += amount;
    }

    /// <summary>Clears one square, or every square when null, and says how much was there.</summary>
    internal long ClearStakes(Square? square)
    {
        long cleared = 0;
        for (int i = 0; i < stakes.Length; i++)
        {
            if (square is { } only && (int)only != i)
                continue;
            cleared += stakes[i];
            stakes[i] = 0;
        }
        Staked -= cleared;
        return cleared;
    }
}

/// <summary>A seat's figures over the party, for the scoreboard and the tally.</summary>
/// <param name="Rounds">Rounds the seat staked in.</param>
/// <param name="TotalStaked">Everything it staked over those rounds; its expected net is −17/216 of this.</param>
/// <param name="Net">Its net from staking.</param>
/// <param name="BiggestWin">Its best net of one round (0 when it never won).</param>
/// <param name="BankNet">Its net from the rounds it banked.</param>
/// <param name="BestBalance">The highest balance it held after a round.</param>
/// <param name="Refills">Fresh balances taken.</param>
public sealed record SeatTally(int Rounds = 0, long TotalStaked = 0, long Net = 0, long BiggestWin = 0, long BankNet = 0, long BestBalance = 0, int Refills = 0)
{
    public double ExpectedNet => Odds.ExpectedNet(TotalStaked);
}
