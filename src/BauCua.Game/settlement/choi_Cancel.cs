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
        if (Stakes.CancelPending)
            return;
        if (StakesInPlay() > 0)
        {
            StartCoroutine(tinhcuoc());
            return;
        }
        Stakes.NothingToCancel();
        ClearAfterCancel();
        SayRefused(MessageIds.RefusalNothingToTakeBack);
    }

    internal IEnumerator<Wait> tinhcuoc()
    {
        // Only stakes still in play come back: those of an opened turn were settled at its opening.
        // Until the clearing, the refunded chips are still on the table: nothing may stake, open or cancel on them.
        Stakes.BeginCancel(StakesInPlay());
        FollowCancelButton();
        balance += Stakes.Refunded;
        ShowBalance();

        yield return Wait.Seconds(1);

        ClearAfterCancel();
        Stakes.EndCancel();
        FollowCancelButton();
    }

    private void ClearAfterCancel()
    {
        Turn.UnlockStakes();
        hideTien();
        Stakes.CountAllFromSlotZero();
    }

    // The button's look follows the state in the frame it changes, not one frame later.
    private void FollowCancelButton() => btnHuy.Interactable = CancelAvailable();

    /// <summary>Whether the cancel button takes a press now: always, but while a cancel's clearing is pending.</summary>
    internal bool CancelAvailable() => !Stakes.CancelPending;
}
