namespace BauCua.Party.Commands;

/// <summary>Why a command was refused; the screen says each with a word of its catalogue.</summary>
public enum Refusal
{
    /// <summary>Not refused: the command was carried out.</summary>
    None = 0,

    /// <summary>A seat sent a command for another seat (or for the house).</summary>
    NotYourSeat,
    /// <summary>Only the host (the table's own screen) may do this: seat, set away, choose the banker.</summary>
    HostOnly,
    /// <summary>The seat number is outside the table.</summary>
    NoSuchSeat,
    /// <summary>Someone already sits there.</summary>
    SeatTaken,
    /// <summary>Nobody sits there.</summary>
    SeatEmpty,
    /// <summary>The seat is marked away; it acts again once it is back.</summary>
    SeatAway,
    /// <summary>Setting a seat away or back that already is.</summary>
    NoChange,

    /// <summary>The name is empty once spaces are trimmed.</summary>
    NameEmpty,
    /// <summary>The name is longer than 16 characters once composed.</summary>
    NameTooLong,
    /// <summary>The name holds a control character.</summary>
    NameHasControl,
    /// <summary>The name holds a code point Unicode does not assign (or half of a pair).</summary>
    NameUnassigned,
    /// <summary>Another seat or profile has this name, letter case aside.</summary>
    NameTaken,
    /// <summary>Another seat has this token.</summary>
    TokenTaken,
    /// <summary>No such token, square or chip, or a negative balance.</summary>
    BadValue,

    /// <summary>Not in this phase of the round (staking while shaken, opening before shaking, …).</summary>
    WrongPhase,
    /// <summary>The banking seat does not stake.</summary>
    BankerCannotStake,
    /// <summary>Only the banker shakes, opens and hands the bank on.</summary>
    NotBanker,
    /// <summary>The amount is none of the nine chips.</summary>
    UnknownChip,
    /// <summary>The seat's balance is below the chip.</summary>
    NotEnoughBalance,
    /// <summary>The banker's balance could not pay the worst opening with this stake on the table.</summary>
    BankerCannotCover,
    /// <summary>Shaking with nothing staked.</summary>
    NothingStaked,
    /// <summary>The seat has nothing on the table to take back.</summary>
    NothingToTakeBack,
    /// <summary>A fresh balance is only for a seat at 0 with nothing on the table.</summary>
    BalanceNotZero,
    /// <summary>The bank changes hands only while nothing is staked.</summary>
    StakesOnTable,
    /// <summary>No other seat can take the bank (present, and able to cover the smallest chip).</summary>
    NoSeatCanBank,
    /// <summary>No profile has this name.</summary>
    NoSuchProfile,
}
