namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>One stake click on a symbol with the selected chip.</summary>
    internal void placeStake(int symbol)
    {
        // A cancel has already refunded the chips on the table; a stake now would be wiped without a refund.
        if (Stakes.CancelPending)
            return;

        bool isBau = symbol == Bau;
        if (balance < 1 || (isBau && Turn.Lock == StakeLock.Locked))
        {
            StartCoroutine(khongdudiem());
            SayRefusedAtEntry();
            return;
        }

        Square square = squares[symbol];
        Turn.OpenStake();
        Stakes.AdvanceCounter(symbol);

        btnXoc.Sprite = lsButton[buttonAfterShake];
        aniNap.SetBool(ShakeParam, true);
        aniNap.SetBool(OpenParam, false);

        if (Turn.Phase == TurnPhase.Opened)
            hideTien();
        hideTien2();
        Turn.TakeStakes();
        showRules();
        nutbien.Visible = true;

        Chip? chip = ChipOf(Stakes.Chip);
        if (chip is null || balance < chip.Value)
        {
            StartCoroutine(khongdudiem());
            SayRefusedChip(chipChosen: chip is not null);
            return;
        }

        int placed = Stakes.CounterOf(symbol);
        if (placed > StakesState.ChipSlots)
        {
            StartCoroutine(hon6lan());
            SayRefusedFull(startsAgain: isBau && chip.Code == 1);
            Turn.LockStakes();
            // Bau keeps taking 1k chips past six, drawn over its slots from slot 0 again.
            if (isBau && chip.Code == 1)
            {
                Stakes.CountFromSlotZero(Bau);
                Turn.UnlockStakes();
            }
            return;
        }

        IPicture slot = square.Slots(this)[placed - 1];
        slot.Visible = true;
        slot.Sprite = ivTien[chip.Code - 1];
        balance -= chip.Value;
        ShowBalance();
        Stakes.Place(symbol, chip.Value);
        StartCoroutine(chip.Placed(this));
    }
}
