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
        if (roll1 == Tom || roll1 == Ca)
            roll1 = Bau;
        if (roll2 == Tom || roll2 == Ca)
            roll2 = Ga;
        if (roll3 == Tom || roll3 == Ca)
            roll3 = Ga;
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
