namespace BauCua.Party.Table;

/// <summary>The three dice of one opening; every die counts, in any order.</summary>
public readonly record struct Dice(Square First, Square Second, Square Third)
{
    /// <summary>How many of the three dice show <paramref name="square"/>'s symbol (0 to 3).</summary>
    public int Count(Square square) => (First == square ? 1 : 0) + (Second == square ? 1 : 0) + (Third == square ? 1 : 0);

    public Square this[int die] => die switch
    {
        0 => First,
        1 => Second,
        2 => Third,
        _ => throw new ArgumentOutOfRangeException(nameof(die)),
    };
}
