namespace BauCua.Party.Table;

/// <summary>
/// What a banker must hold to settle every stake on the table whatever the dice show.
/// <para>
/// The rule is <see cref="Required"/>: the most the dice can make the banker pay out, before it takes the stakes
/// of the squares that missed. Three dice pay at most three times one square's stakes (two and one, or one each,
/// pay less), so this is three times the largest total on one square, not three times every stake.
/// </para>
/// <para>
/// The net worst (<see cref="WorstLoss"/>, over the 56 unordered openings, missed stakes counted) would take a few
/// more stakes, but it falls when a stake is added elsewhere: stakes taken back, or returned to a seat that went
/// away, could then leave the banker short of an opening it had covered. The payout bound never rises when a stake
/// leaves the table.
/// </para>
/// </summary>
public static class Cover
{
    // How many dice show each square, for every unordered opening.
    private static readonly byte[][] openings = BuildOpenings();

    /// <summary>The number of unordered openings (56).</summary>
    public static int OpeningCount => openings.Length;

    /// <summary>What the banker must hold for these stakes: the largest payout of any opening, three times the largest stake on one square.</summary>
    public static long Required(ReadOnlySpan<long> stakesPerSquare)
    {
        long largest = 0;
        foreach (var stake in stakesPerSquare)
            largest = Math.Max(largest, stake);
        return 3 * largest;
    }

    /// <summary>
    /// The most the banker can lose in one opening, net: for each square k dice show, the banker pays k × its stake;
    /// for each square no die shows, the banker takes its stake. Never below 0.
    /// </summary>
    public static long WorstLoss(ReadOnlySpan<long> stakesPerSquare)
    {
        long worst = 0;
        foreach (var counts in openings)
        {
            long loss = 0;
            for (int square = 0; square < Squares.Count; square++)
                loss += counts[square] == 0 ? -stakesPerSquare[square] : counts[square] * stakesPerSquare[square];
            worst = Math.Max(worst, loss);
        }
        return worst;
    }

    /// <summary>The banker's loss for one given opening (negative when the banker gains).</summary>
    public static long Loss(ReadOnlySpan<long> stakesPerSquare, Dice dice)
    {
        long loss = 0;
        for (int square = 0; square < Squares.Count; square++)
        {
            int k = dice.Count((Square)square);
            loss += k == 0 ? -stakesPerSquare[square] : k * stakesPerSquare[square];
        }
        return loss;
    }

    private static byte[][] BuildOpenings()
    {
        var list = new List<byte[]>();
        for (int a = 0; a < Squares.Count; a++)
            for (int b = a; b < Squares.Count; b++)
                for (int c = b; c < Squares.Count; c++)
                {
                    var counts = new byte[Squares.Count];
                    counts[a]++;
                    counts[b]++;
                    counts[c]++;
                    list.Add(counts);
                }
        return [.. list];
    }
}
