namespace BauCua.Game.Table;

/// <summary>Where the table's turn stands; <c>conendat</c> holds it as its number.</summary>
internal enum TurnPhase
{
    /// <summary>A new table: nothing of a turn is on it.</summary>
    NoTurnYet = 0,

    /// <summary>After a shake or a stake: the turn is taking stakes.</summary>
    TakingStakes = 1,

    /// <summary>After an opening: the turn's chips and highlights are still shown, and the next stake clears them first.</summary>
    Opened = 2,
}
