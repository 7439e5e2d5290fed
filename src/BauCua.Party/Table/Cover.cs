namespace BauCua.Party.Table;

/// <summary>
/// What a banker must hold to settle every stake on the table whatever the dice show. This is the true worst
/// opening, taken over the 56 unordered openings, not the bound of three times every stake: three dice cannot
/// show all six squares at once, so the bound would refuse stakes a banker can in fact pay.
/// </summary>
public static class Cover
{
    // How many dice show each square, for every unordered opening.
    private static readonly byte[][] openings = BuildOpenings();

    /// <summary>The number of unordered openings (56).</summary>
    public static int OpeningCount => openings.Length;

    /// <summary>
    /// The most the banker can lose in one opening: for each square k dice show, the banker pays k × its stake;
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
