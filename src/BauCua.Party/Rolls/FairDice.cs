using BauCua.Party.Table;

namespace BauCua.Party.Rolls;

/// <summary>Three independent dice, each face with chance 1/6.</summary>
public sealed class FairDice(IPartyRandom random) : IDiceSource
{
    public Dice Roll() => new(Face(), Face(), Face());

    private Square Face() => (Square)random.Range(0, Squares.Count);
}
