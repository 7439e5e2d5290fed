using BauCua.Game.Outcome;

namespace BauCua.Game.Table;

// The table's own state, one group per concern; each group's legend says who writes it, and only its methods do.
// The names the rules use stand here too, as views of the groups.
public sealed partial class choi
{
    /// <summary>The turn's phase, the bowl's readiness and the stake lock.</summary>
    internal TurnState Turn { get; } = new();

    /// <summary>The chip in hand, the six stakes and chip counters, and a cancel's refund.</summary>
    internal StakesState Stakes { get; } = new();

    /// <summary>The six returns of the last payout.</summary>
    internal ReturnsState Returns { get; } = new();

    /// <summary>What the last opening found and credited, for its round record.</summary>
    internal RoundState Round { get; } = new();

    /// <summary>The generators' draws, the faces of the last opening and the die-forcing step.</summary>
    internal DiceState Dice { get; } = new();

    /// <summary>Music and the operator switches.</summary>
    internal SwitchesState Switches { get; } = new();

    /// <summary>The date and hour the table started at.</summary>
    internal CalendarState Calendar { get; } = new();

    /// <summary>The turn's phase as its number: 0 before the first turn, 1 while taking stakes, 2 once opened.</summary>
    internal int conendat => (int)Turn.Phase;
    /// <summary>The stake lock as its number: 1 open, 7 locked.</summary>
    internal int rule6 => (int)Turn.Lock;
    internal bool readyToOpen => Turn.ReadyToOpen;
    internal bool hasBet => Turn.HasBet;

    /// <summary>The selected chip's code, 1–9, or 0 for none.</summary>
    internal int itien => Stakes.Chip;
    internal int betBau => Stakes.StakeOn(Bau);
    internal int betCua => Stakes.StakeOn(Cua);
    internal int betTom => Stakes.StakeOn(Tom);
    internal int betCa => Stakes.StakeOn(Ca);
    internal int betGa => Stakes.StakeOn(Ga);
    internal int betNai => Stakes.StakeOn(Nai);
    internal int chipsBau => Stakes.CounterOf(Bau);
    internal int chipsCua => Stakes.CounterOf(Cua);
    internal int chipsTom => Stakes.CounterOf(Tom);
    internal int chipsCa => Stakes.CounterOf(Ca);
    internal int chipsGa => Stakes.CounterOf(Ga);
    internal int chipsNai => Stakes.CounterOf(Nai);
    internal int stakeTotal => Stakes.Refunded;

    internal int winBau => Returns.Of(Bau);
    internal int winCua => Returns.Of(Cua);
    internal int winTom => Returns.Of(Tom);
    internal int winCa => Returns.Of(Ca);
    internal int winGa => Returns.Of(Ga);
    internal int winNai => Returns.Of(Nai);

    internal int roll1 => Dice.Roll1;
    internal int roll2 => Dice.Roll2;
    internal int roll3 => Dice.Roll3;
    internal int[] faces => Dice.Faces;
    internal int biasValue => Dice.Bias;
    /// <summary>Family-generator runs since the scene started.</summary>
    internal int ibien => Dice.Runs;

    internal bool musicOn => Switches.MusicOn;
    internal bool bien => Switches.OperatorMode;
    internal bool bien2 => Switches.Second;

    internal int namthang => Calendar.Month;
    internal int ngaythang => Calendar.Day;
    internal int giogiac => Calendar.Hour;
}
