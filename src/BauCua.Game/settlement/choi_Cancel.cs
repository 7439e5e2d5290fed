namespace BauCua.Game.Table;

#pragma warning disable CS8981 // the game's own names
public sealed partial class choi
#pragma warning restore CS8981
{
    /// <summary>Bound to the cancel button: gives the stakes back, then clears the table. Does nothing while <see cref="cancelAvailable"/> is false.</summary>
#pragma warning disable IDE1006 // the game's own names
    public void reset()
#pragma warning restore IDE1006
    {
        if (CancelAvailable())
            StartCoroutine(tinhcuoc());
    }

#pragma warning disable IDE1006 // the game's own names
    internal IEnumerator<Wait> tinhcuoc()
#pragma warning restore IDE1006
    {
        // Until the clearing, the refunded chips are still on the table: nothing may stake, open or cancel on them.
        cancelPending = true;
        stakeTotal = StakesOnTable();
        balance += stakeTotal;
        ShowBalance();

        yield return Wait.Seconds(1);

        rule6 = StakesOpen;
        hideTien();
        foreach (Square square in squares)
            square.Chips(this) = CounterFromSlotZero;
        cancelPending = false;
    }

    /// <summary>
    /// Whether pressing cancel now would give stakes back: only stakes of the turn still taking them (the bowl not
    /// opened since), only when something is staked, and not while a cancel's clearing is pending.
    /// </summary>
    internal bool CancelAvailable() => conendat == TakingStakes && !cancelPending && StakesOnTable() > 0;
}
