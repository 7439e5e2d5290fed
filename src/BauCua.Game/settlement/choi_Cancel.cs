using BauCua.Game.Texts;

namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>
    /// Bound to the cancel button (and its key): gives the stakes in play back, then clears the table a second
    /// later. With nothing to give back it says so and clears the table at once, freezing nothing. Does nothing
    /// while a cancel's clearing is pending.
    /// </summary>
    public void reset()
    {
        if (cancelPending)
            return;
        if (StakesInPlay() > 0)
        {
            StartCoroutine(tinhcuoc());
            return;
        }
        stakeTotal = 0;
        ClearAfterCancel();
        SayRefused(MessageIds.RefusalNothingToTakeBack);
    }

    internal IEnumerator<Wait> tinhcuoc()
    {
        // Only stakes still in play come back: those of an opened turn were settled at its opening.
        stakeTotal = StakesInPlay();
        // Until the clearing, the refunded chips are still on the table: nothing may stake, open or cancel on them.
        SetCancelPending(true);
        balance += stakeTotal;
        ShowBalance();

        yield return Wait.Seconds(1);

        ClearAfterCancel();
        SetCancelPending(false);
    }

    private void ClearAfterCancel()
    {
        rule6 = StakesOpen;
        hideTien();
        foreach (Square square in squares)
            square.Chips(this) = CounterFromSlotZero;
    }

    // The button's look follows the state in the frame it changes, not one frame later.
    private void SetCancelPending(bool pending)
    {
        cancelPending = pending;
        btnHuy.Interactable = CancelAvailable();
    }

    /// <summary>Whether the cancel button takes a press now: always, but while a cancel's clearing is pending.</summary>
    internal bool CancelAvailable() => !cancelPending;
}
