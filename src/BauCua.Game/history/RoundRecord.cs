namespace BauCua.Game;

/// <summary>
/// One opening of the bowl: the three dice as the payout counted them, what lay on each symbol and what each
/// symbol was credited (nothing when the opening's generator does not credit). Indexed by symbol id.
/// </summary>
internal sealed class RoundRecord
{
    public const int SymbolCount = 6;
    public const int DiceCount = 3;

    public RoundRecord(int[] faces, int[] stakes, int[] credited)
    {
        if (faces.Length != DiceCount || stakes.Length != SymbolCount || credited.Length != SymbolCount)
            throw new ArgumentException("a round holds three dice and six stakes and returns");
        Faces = [.. faces];
        Stakes = [.. stakes];
        Credited = [.. credited];
    }

    public IReadOnlyList<int> Faces { get; }

    public IReadOnlyList<int> Stakes { get; }

    public IReadOnlyList<int> Credited { get; }

    // Sums in 64 bits: six stakes or returns near the balance's limit do not fit in 32.
    public long StakeTotal => Stakes.Sum(static s => (long)s);

    public long CreditedTotal => Credited.Sum(static c => (long)c);

    public long Net => CreditedTotal - StakeTotal;

    /// <summary>How many of the three dice show the symbol.</summary>
    public int Matches(int symbol) => Faces.Count(f => f == symbol);

    public long NetOf(int symbol) => (long)Credited[symbol] - Stakes[symbol];
}
