namespace BauCua.Party.Table;

/// <summary>
/// A seat's token: a colour and a shape together, so that no player depends on telling colours apart. The screen
/// chooses how each looks; the model only keeps two seats from sharing one.
/// </summary>
public enum Token
{
    RedCircle = 0,
    BlueSquare = 1,
    GreenTriangle = 2,
    GoldDiamond = 3,
    PurpleStar = 4,
    TealHexagon = 5,
}

public static class Tokens
{
    public const int Count = 6;

    public static bool IsToken(Token token) => (uint)token < Count;
}
