using BauCua.Party.Table;

namespace BauCua.Party.Rolls;

/// <summary>Where an opening's dice come from: fair dice from a random source in play, a script in tests.</summary>
public interface IDiceSource
{
    Dice Roll();
}
