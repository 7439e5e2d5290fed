namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>One stake click on a symbol with the selected chip.</summary>
    internal void placeStake(int symbol)
    {
        // A cancel has already refunded the chips on the table; a stake now would be wiped without a refund.
        if (cancelPending)
            return;

        bool isBau = symbol == Bau;
        if (balance < 1 || (isBau && rule6 >= StakesLocked))
        {
            StartCoroutine(khongdudiem());
            SayRefusedAtEntry();
            return;
        }

        Square square = squares[symbol];
        hasBet = true;
        square.Chips(this)++;
        readyToOpen = true;
        rule6 = StakesOpen;

        btnXoc.Sprite = lsButton[buttonAfterShake];
        aniNap.SetBool(ShakeParam, true);
        aniNap.SetBool(OpenParam, false);

        if (conendat == Opened)
            hideTien();
        hideTien2();
        conendat = TakingStakes;
        showRules();
        nutbien.Visible = true;

        Chip? chip = ChipOf(itien);
        if (chip is null || balance < chip.Value)
        {
            StartCoroutine(khongdudiem());
            SayRefusedChip(chipChosen: chip is not null);
            return;
        }

        int placed = square.Chips(this);
        if (placed > ChipSlots)
        {
            StartCoroutine(hon6lan());
            SayRefusedFull(startsAgain: isBau && chip.Code == 1);
            rule6 = StakesLocked;
            // Bau keeps taking 1k chips past six, drawn over its slots from slot 0 again.
            if (isBau && chip.Code == 1)
            {
                chipsBau = CounterFromSlotZero;
                rule6 = StakesOpen;
            }
            return;
        }

        IPicture slot = square.Slots(this)[placed - 1];
        slot.Visible = true;
        slot.Sprite = ivTien[chip.Code - 1];
        balance -= chip.Value;
        ShowBalance();
        square.Stake(this) += chip.Value;
        StartCoroutine(chip.Placed(this));
    }
}
