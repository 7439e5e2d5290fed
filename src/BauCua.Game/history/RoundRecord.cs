namespace BauCua.Game.History;

/// <summary>
/// One opening of the bowl: the three dice as the payout counted them, what lay on each symbol and what each
/// symbol was credited (nothing when the opening's generator does not credit, and then the house kept every
/// stake). Indexed by symbol id.
/// </summary>
internal sealed class RoundRecord
{
    public const int SymbolCount = 6;
    public const int DiceCount = 3;

    private readonly int[] faces;
    private readonly int[] stakes;
    private readonly int[] credited;

    public RoundRecord(int[] faces, int[] stakes, int[] credited, bool kept = false)
    {
        if (faces.Length != DiceCount || stakes.Length != SymbolCount || credited.Length != SymbolCount)
            throw new ArgumentException("a round holds three dice and six stakes and returns");
        this.faces = [.. faces];
        this.stakes = [.. stakes];
        this.credited = [.. credited];
        Kept = kept;
        // Sums in 64 bits: six stakes or returns near the balance's limit do not fit in 32.
        foreach (int s in stakes)
            StakeTotal += s;
        foreach (int c in credited)
            CreditedTotal += c;
    }

    /// <summary>Whether the opening credited nothing whatever the dice showed: the house kept every stake.</summary>
    public bool Kept { get; }

    /// <summary>Whether the player sees the house's keeping: something was staked and kept.</summary>
    public bool KeptStakes => Kept && StakeTotal > 0;

    public IReadOnlyList<int> Faces => faces;

    public IReadOnlyList<int> Stakes => stakes;

    public IReadOnlyList<int> Credited => credited;

    // Read straight from the arrays inside the game: a read through the list interface costs a dispatch.
    internal int FaceOf(int die) => faces[die];

    internal int StakeOf(int symbol) => stakes[symbol];

    internal int CreditOf(int symbol) => credited[symbol];

    public long StakeTotal { get; }

    public long CreditedTotal { get; }

    public long Net => CreditedTotal - StakeTotal;

    /// <summary>How many of the three dice show the symbol.</summary>
    public int Matches(int symbol)
    {
        int matches = 0;
        foreach (int face in faces)
        {
            if (face == symbol)
                matches++;
        }
        return matches;
    }

    public long NetOf(int symbol) => (long)credited[symbol] - stakes[symbol];
}
