namespace BauCua.Game.Outcome;

/// <summary>
/// The dice of the last roll: the three draws, the faces they landed on, and the die-forcing step's run count and
/// bias. Written only by the steps here, which the table's generators and the dice component both run.
/// </summary>
internal sealed class DiceState
{
    /// <summary>A die of <see cref="Faces"/> before the first roll; matches no symbol.</summary>
    public const int NoFace = -1;

    private int roll1;
    private int roll2;
    private int roll3;

    /// <summary>Die 1 of the last draw, as <see cref="Draw"/>, <see cref="Set"/> or <see cref="ForceOneDie"/> left it.</summary>
    public int Roll1 => roll1;
    public int Roll2 => roll2;
    public int Roll3 => roll3;

    /// <summary>The last outcome, copied from the draws by <see cref="Land"/>; <see cref="NoFace"/> each before it.</summary>
    public int[] Faces { get; } = [NoFace, NoFace, NoFace];

    /// <summary>The die-forcing step's working value: the previous faces' sum plus the offset of the run.</summary>
    public int Bias { get; private set; }

    /// <summary>Forcing runs since <see cref="ResetRuns"/>; picks the offset.</summary>
    public int Runs { get; private set; }

    /// <summary>Three draws in [<paramref name="from"/>, <paramref name="to"/>), die 1 first.</summary>
    public void Draw(IRandom random, int from, int to)
    {
        roll1 = random.Range(from, to);
        roll2 = random.Range(from, to);
        roll3 = random.Range(from, to);
    }

    /// <summary>Draws changed after the draw, as a forced-pair generator turns the symbols it excludes into others.</summary>
    public void Set(int die1, int die2, int die3)
    {
        roll1 = die1;
        roll2 = die2;
        roll3 = die3;
    }

    /// <summary>One forcing run: counts it, works out the bias from the previous faces and overwrites one draw.</summary>
    public void ForceOneDie(ReadOnlySpan<int> offsets)
    {
        Runs++;
        Bias = DieForcing.Bias(Faces, Runs, offsets);
        DieForcing.ForceOneDie(Bias, ref roll1, ref roll2, ref roll3);
    }

    /// <summary>The draws become the outcome.</summary>
    public void Land()
    {
        Faces[0] = roll1;
        Faces[1] = roll2;
        Faces[2] = roll3;
    }

    /// <summary>A new table or dice component counts its forcing runs from 0.</summary>
    public void ResetRuns() => Runs = 0;
}
