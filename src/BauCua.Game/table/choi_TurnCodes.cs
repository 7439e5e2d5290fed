namespace BauCua.Game.Table;

// The values the table's coded fields take, by name.
public sealed partial class choi
{
    /// <summary><c>conendat</c> of a new table: nothing of a turn is on it.</summary>
    internal const int NoTurnYet = 0;

    /// <summary><c>conendat</c> after a shake or a stake: the turn is taking stakes.</summary>
    internal const int TakingStakes = 1;

    /// <summary><c>conendat</c> after an opening: the turn's chips and highlights are still shown, and the next stake clears them first.</summary>
    internal const int Opened = 2;

    /// <summary><c>rule6</c> normally: every square takes stakes.</summary>
    internal const int StakesOpen = 1;

    /// <summary><c>rule6</c> after an over-limit click: the gourd takes no stake until another square, a shake, an opening or a cancel opens it.</summary>
    internal const int StakesLocked = 7;

    /// <summary><c>itien</c> before any chip button is pressed: a stake click then places nothing.</summary>
    internal const int NoChip = 0;

    /// <summary>Chips one square shows in a turn; the counter's next value past it makes a click over the limit.</summary>
    internal const int ChipSlots = 6;

    /// <summary>Every chip counter after a clearing: the clicked square's own counter was advanced before, so its chip lands in slot 0, the others' in slot 1.</summary>
    internal const int CounterAfterClearing = 1;

    /// <summary>Every chip counter after a cancel (and set by a shake before its clearing): the next chip of every square lands in slot 0.</summary>
    internal const int CounterFromSlotZero = 0;

    /// <summary>A die of <c>faces</c> before the table's first opening; matches no symbol.</summary>
    internal const int NoFace = -1;
}
