namespace BauCua.Party.Table;

/// <summary>The six squares of the mat, one per dice symbol, in the order of the solo table.</summary>
public enum Square
{
    Bau = 0,
    Cua = 1,
    Tom = 2,
    Ca = 3,
    Ga = 4,
    Nai = 5,
}

public static class Squares
{
    public const int Count = 6;

    /// <summary>Every square in mat order.</summary>
    public static readonly IReadOnlyList<Square> All = [Square.Bau, Square.Cua, Square.Tom, Square.Ca, Square.Ga, Square.Nai];

    public static bool IsSquare(Square square) => (uint)square < Count;
}
