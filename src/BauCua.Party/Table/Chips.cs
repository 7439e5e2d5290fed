namespace BauCua.Party.Table;

/// <summary>The nine chips, in the solo table's unit (1 is the 1K chip; a balance of 5000 reads "5000K").</summary>
public static class Chips
{
    /// <summary>Chip values from the smallest up.</summary>
    public static readonly IReadOnlyList<long> Values = [1, 2, 5, 10, 20, 50, 100, 200, 500];

    public static long Smallest => Values[0];

    public static bool IsChip(long amount) => IndexOf(amount) >= 0;

    /// <summary>The chip's place in <see cref="Values"/>, or −1 for an amount that is no chip.</summary>
    public static int IndexOf(long amount)
    {
        for (int i = 0; i < Values.Count; i++)
            if (Values[i] == amount)
                return i;
        return -1;
    }
}
