namespace BauCua.Game.Outcome;

/// <summary>
/// The die-forcing step shared by the table's family generators and the dice component: a bias worked out
/// from the previous outcome and a running counter picks one die and the value it is forced to.
/// </summary>
internal static class DieForcing
{
    /// <summary>The sum of the previous outcome plus the offset that the counter picks, cycling through <paramref name="offsets"/>.</summary>
    internal static int Bias(IReadOnlyList<int> previousFaces, int counter, ReadOnlySpan<int> offsets) =>
        previousFaces[0] + previousFaces[1] + previousFaces[2] + offsets[counter % offsets.Length];

    /// <summary>
    /// Overwrites exactly one die: with j the remainder of the bias by 6, die (j mod 3) + 1 becomes j.
    /// The remainder keeps the bias's sign, and a negative one forces nothing.
    /// </summary>
    internal static void ForceOneDie(int biasValue, ref int roll1, ref int roll2, ref int roll3)
    {
        int j = biasValue % 6;
        if (j < 0)
            return;
        switch (j % 3)
        {
            case 0: roll1 = j; break;
            case 1: roll2 = j; break;
            default: roll3 = j; break;
        }
    }
}
