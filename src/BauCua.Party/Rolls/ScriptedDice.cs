using BauCua.Party.Table;

namespace BauCua.Party.Rolls;

/// <summary>Dice given in advance, repeated from the start when they run out.</summary>
public sealed class ScriptedDice(params Dice[] openings) : IDiceSource
{
    private int next;

    public Dice Roll()
    {
        if (openings.Length == 0)
            throw new InvalidOperationException("No dice were scripted.");
        return openings[next++ % openings.Length];
    }
}
