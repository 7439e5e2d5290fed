namespace BauCua.Game.History;

/// <summary>
/// One opening of the bowl: the three dice as the payout counted them, what lay on each symbol and what each
/// symbol was credited (nothing when the opening's generator does not credit, and then the house kept every
/// stake). Indexed by symbol id. The
/// history keeps one per slot of its ring and fills it again when the slot comes round, so an opening makes none.
/// </summary>
internal sealed class RoundRecord
{
    public const int SymbolCount = 6;
    public const int DiceCount = 3;

    private readonly int[] faces = new int[DiceCount];
    private readonly int[] stakes = new int[SymbolCount];
    private readonly int[] credited = new int[SymbolCount];

    public RoundRecord(int[] faces, int[] stakes, int[] credited, bool kept = false, int minute = 0) => Fill(faces, stakes, credited, kept, minute);

    /// <summary>The first minute <see cref="Minute"/> counts from, local time.</summary>
    public static readonly DateTime Epoch = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>The minute of a local date and time as a round keeps it: minutes since <see cref="Epoch"/>, at least 1.</summary>
    public static int MinuteOf(DateTime when) =>
        (int)Math.Clamp((long)(when - Epoch).TotalMinutes, 1, int.MaxValue);

    /// <summary>An empty record for a slot of the history's ring.</summary>
    internal RoundRecord()
    {
    }

    /// <summary>Takes in another round's values; the arrays are copied.</summary>
    internal void Fill(ReadOnlySpan<int> faces, ReadOnlySpan<int> stakes, ReadOnlySpan<int> credited, bool kept, int minute)
    {
        if (faces.Length != DiceCount || stakes.Length != SymbolCount || credited.Length != SymbolCount)
            throw new ArgumentException("a round holds three dice and six stakes and returns");
        faces.CopyTo(this.faces);
        stakes.CopyTo(this.stakes);
        credited.CopyTo(this.credited);
        Kept = kept;
        Minute = Math.Max(0, minute);
        // Sums in 64 bits: six stakes or returns near the balance's limit do not fit in 32.
        StakeTotal = 0;
        CreditedTotal = 0;
        foreach (int s in stakes)
            StakeTotal += s;
        foreach (int c in credited)
            CreditedTotal += c;
    }

    internal void Fill(RoundRecord other) => Fill(other.faces, other.stakes, other.credited, other.Kept, other.Minute);

    /// <summary>When the bowl was opened, in minutes since <see cref="Epoch"/>; 0 for a round kept before times were.</summary>
    public int Minute { get; private set; }

    /// <summary>When the bowl was opened, local time, or null when the round was kept without its time.</summary>
    public DateTime? When => Minute > 0 ? Epoch.AddMinutes(Minute) : null;

    /// <summary>Whether the opening credited nothing whatever the dice showed: the house kept every stake.</summary>
    public bool Kept { get; private set; }

    /// <summary>Whether the player sees the house's keeping: something was staked and kept.</summary>
    public bool KeptStakes => Kept && StakeTotal > 0;

    public IReadOnlyList<int> Faces => faces;

    public IReadOnlyList<int> Stakes => stakes;

    public IReadOnlyList<int> Credited => credited;

    // Read straight from the arrays inside the game: a read through the list interface costs a dispatch.
    internal int FaceOf(int die) => faces[die];

    internal int StakeOf(int symbol) => stakes[symbol];

    internal int CreditOf(int symbol) => credited[symbol];

    public long StakeTotal { get; private set; }

    public long CreditedTotal { get; private set; }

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
