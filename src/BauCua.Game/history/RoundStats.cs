namespace BauCua.Game.History;

/// <summary>
/// Every opening added up since the statistics were last reset: rounds, stakes, credits and how often each
/// symbol came up on a die. Each total stops at the largest stored integer instead of wrapping round. Its
/// owner in the store, <see cref="Storage.StoredStats"/>, reads and writes them.
/// </summary>
internal sealed class RoundStats : IRoundTotals
{
    /// <summary>How many totals there are: rounds, staked, credited, then one face count per symbol.</summary>
    internal const int TotalCount = firstFace + RoundRecord.SymbolCount;

    private const int firstFace = 3;

    private readonly int[] faceCounts = new int[RoundRecord.SymbolCount];

    public int Rounds { get; private set; }

    public int Staked { get; private set; }

    public int Credited { get; private set; }

    public long Net => (long)Credited - Staked;

    /// <summary>How many dice showed each symbol, by symbol id.</summary>
    public IReadOnlyList<int> FaceCounts => faceCounts;

    /// <summary>All dice counted: three per round.</summary>
    public long DiceSeen
    {
        get
        {
            long seen = 0;
            foreach (int count in faceCounts)
                seen += count;
            return seen;
        }
    }

    /// <summary>The share of all dice that showed the symbol, or 0 before any opening.</summary>
    public double ShareOf(int symbol) => DiceSeen == 0 ? 0 : faceCounts[symbol] / (double)DiceSeen;

    /// <summary>Whether every total is 0, as fresh statistics are.</summary>
    public bool IsEmpty => Rounds == 0 && Staked == 0 && Credited == 0 && DiceSeen == 0;

    public void Add(RoundRecord round)
    {
        Rounds = Saturated(Rounds, 1);
        Staked = Saturated(Staked, round.StakeTotal);
        Credited = Saturated(Credited, round.CreditedTotal);
        for (int die = 0; die < RoundRecord.DiceCount; die++)
        {
            int face = round.FaceOf(die);
            if ((uint)face < faceCounts.Length)
                faceCounts[face] = Saturated(faceCounts[face], 1);
        }
    }

    /// <summary>One total by its place: rounds, staked, credited, then the face count of each symbol.</summary>
    internal int TotalAt(int index) => index switch
    {
        0 => Rounds,
        1 => Staked,
        2 => Credited,
        _ => faceCounts[index - firstFace],
    };

    /// <summary>Sets one total by its place, as <see cref="TotalAt"/> numbers them.</summary>
    internal void SetTotal(int index, int value)
    {
        switch (index)
        {
            case 0: Rounds = value; break;
            case 1: Staked = value; break;
            case 2: Credited = value; break;
            default: faceCounts[index - firstFace] = value; break;
        }
    }

    private static int Saturated(int total, long more) => (int)Math.Min(int.MaxValue, total + Math.Max(0, more));
}
