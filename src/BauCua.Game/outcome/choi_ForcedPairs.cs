using System.Globalization;
using BauCua.Game.Outcome;

namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>An outcome without Bau or Cua.</summary>
    internal void getResultbaucua()
    {
        DrawDice(Tom, ls.Count);
        FinishOutcome(OutcomeMembers.getResult2);
    }

    /// <summary>An outcome without Tom or Ca: die 1 turns them into Bau, dice 2 and 3 into Ga.</summary>
    internal void getResulttomca()
    {
        DrawDice(0, ls.Count);
        Dice.Set(roll1 == Tom || roll1 == Ca ? Bau : roll1,
            roll2 == Tom || roll2 == Ca ? Ga : roll2,
            roll3 == Tom || roll3 == Ca ? Ga : roll3);
        Platform.Log.LogWarning("die1:" + roll1.ToString(CultureInfo.InvariantCulture));
        Platform.Log.LogWarning("die2:" + roll2.ToString(CultureInfo.InvariantCulture));
        Platform.Log.LogWarning("die3:" + roll3.ToString(CultureInfo.InvariantCulture));
        FinishOutcome(OutcomeMembers.getResult2);
    }

    /// <summary>An outcome of Bau, Cua and Tom only.</summary>
    internal void getResultganai()
    {
        DrawDice(Bau, Ca);
        FinishOutcome(OutcomeMembers.getResult2);
    }
}
