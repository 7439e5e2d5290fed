namespace BauCua.Game.Table;

/// <summary>
/// Stakes and chips: the chip in hand, each square's stake and chip counter, and a cancel's refund. Written by
/// the chip buttons, staking, the clearing, the shake, a cancel and scene start, each through its method here.
/// </summary>
internal sealed class StakesState
{
    /// <summary>The chip code before any chip button is pressed: a stake click then places nothing.</summary>
    public const int NoChip = 0;

    /// <summary>Chips one square shows in a turn; the counter's next value past it makes a click over the limit.</summary>
    public const int ChipSlots = 6;

    /// <summary>Every chip counter after a clearing: the clicked square's own counter was advanced before, so its chip lands in slot 0, the others' in slot 1.</summary>
    public const int CounterAfterClearing = 1;

    /// <summary>Every chip counter after a cancel (and set by a shake before its clearing): the next chip of every square lands in slot 0.</summary>
    public const int CounterFromSlotZero = 0;

    // By symbol id.
    private readonly int[] stakes = new int[6];
    private readonly int[] counters = new int[6];

    /// <summary>The selected chip's code, 1–9, or <see cref="NoChip"/>: written by <see cref="SelectChip"/> and <see cref="PutChipDown"/>.</summary>
    public int Chip { get; private set; }

    /// <summary>The stakes the last cancel gave back: written by <see cref="BeginCancel"/> and <see cref="NothingToCancel"/>.</summary>
    public int Refunded { get; private set; }

    /// <summary>Set while a cancel's clearing is pending: stakes, openings and further cancels wait for it.</summary>
    public bool CancelPending { get; private set; }

    /// <summary>This turn's stake on a symbol: raised by <see cref="Place"/>, 0 after a clearing or a shake.</summary>
    public int StakeOn(int symbol) => stakes[symbol];

    /// <summary>
    /// A symbol's chip counter: advanced by each stake click past the entry check; chip n lands in slot n − 1 and
    /// past <see cref="ChipSlots"/> the click is over the limit.
    /// </summary>
    public int CounterOf(int symbol) => counters[symbol];

    /// <summary>The six stakes added up.</summary>
    public int OnTable() => stakes[0] + stakes[1] + stakes[2] + stakes[3] + stakes[4] + stakes[5];

    /// <summary>A chip button.</summary>
    public void SelectChip(int code) => Chip = code;

    /// <summary>Scene start: no chip in hand.</summary>
    public void PutChipDown() => Chip = NoChip;

    /// <summary>A stake click that passed the entry check takes the square's next place, whether or not a chip lands there.</summary>
    public void AdvanceCounter(int symbol) => counters[symbol]++;

    /// <summary>A placed chip.</summary>
    public void Place(int symbol, int value) => stakes[symbol] += value;

    /// <summary>The gourd's 1k restart: its next chip lands in slot 0 again.</summary>
    public void CountFromSlotZero(int symbol) => counters[symbol] = CounterFromSlotZero;

    /// <summary>The clearing: no stake, and every counter at <see cref="CounterAfterClearing"/>.</summary>
    public void Clear()
    {
        Array.Clear(stakes);
        Array.Fill(counters, CounterAfterClearing);
    }

    /// <summary>The shake's own steps before its clearing: no stake, and every counter from slot 0.</summary>
    public void TakeAllOff()
    {
        Array.Clear(stakes);
        Array.Fill(counters, CounterFromSlotZero);
    }

    /// <summary>A cancel's clearing, after the clearing itself: every square's next chip lands in slot 0.</summary>
    public void CountAllFromSlotZero() => Array.Fill(counters, CounterFromSlotZero);

    /// <summary>A cancel gives <paramref name="refund"/> back; its clearing is pending until <see cref="EndCancel"/>.</summary>
    public void BeginCancel(int refund)
    {
        Refunded = refund;
        CancelPending = true;
    }

    /// <summary>The cancel's clearing ran.</summary>
    public void EndCancel() => CancelPending = false;

    /// <summary>A cancel with nothing in play gives nothing back.</summary>
    public void NothingToCancel() => Refunded = 0;
}
