using BauCua.Game.Texts;

namespace BauCua.Game.Table;

#pragma warning disable CS8981 // the game's own names
public sealed partial class choi
#pragma warning restore CS8981
{
    /// <summary>Bound to the cancel button: gives the stakes in play back, then clears the table a second later. Does nothing while a cancel's clearing is pending; with nothing in play it says so.</summary>
#pragma warning disable IDE1006 // the game's own names
    public void reset()
#pragma warning restore IDE1006
    {
        if (cancelPending)
            return;
        if (StakesInPlay() == 0)
            SayRefused(MessageIds.RefusalNothingToTakeBack);
        StartCoroutine(tinhcuoc());
    }

#pragma warning disable IDE1006 // the game's own names
    internal IEnumerator<Wait> tinhcuoc()
#pragma warning restore IDE1006
    {
        // Only stakes still in play come back: those of an opened turn were settled at its opening.
        stakeTotal = StakesInPlay();
        // Until the clearing, the refunded chips are still on the table: nothing may stake, open or cancel on them.
        cancelPending = true;
        balance += stakeTotal;
        ShowBalance();

        yield return Wait.Seconds(1);

        rule6 = StakesOpen;
        hideTien();
        foreach (Square square in squares)
            square.Chips(this) = CounterFromSlotZero;
        cancelPending = false;
    }

    /// <summary>Whether the cancel button takes a press now: always, but while a cancel's clearing is pending.</summary>
    internal bool CancelAvailable() => !cancelPending;
}
