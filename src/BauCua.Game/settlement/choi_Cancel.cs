#pragma warning disable IDE1006, CS8981 // the table's names are the game's own vocabulary and stay as they are
namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>Bound to the cancel button: gives the stakes back, then clears the table. Does nothing while <see cref="cancelAvailable"/> is false.</summary>
    public void reset()
    {
        if (cancelAvailable())
            StartCoroutine(tinhcuoc());
    }

    internal IEnumerator<Wait> tinhcuoc()
    {
        // Until the clearing, the refunded chips are still on the table: nothing may stake, open or cancel on them.
        cancelPending = true;
        stakeTotal = stakesOnTable();
        balance += stakeTotal;
        showBalance();

        yield return Wait.Seconds(1);

        rule6 = 1;
        hideTien();
        foreach (Square square in squares)
            square.Chips(this) = 0;
        cancelPending = false;
    }

    /// <summary>
    /// Whether pressing cancel now would give stakes back: only stakes of the turn still taking them (the bowl not
    /// opened since), only when something is staked, and not while a cancel's clearing is pending.
    /// </summary>
    internal bool cancelAvailable() => conendat == 1 && !cancelPending && stakesOnTable() > 0;
}
