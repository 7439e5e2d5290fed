namespace BauCua.Game.Table;

/// <summary>The gourd's stake lock; <c>rule6</c> holds it as its number.</summary>
internal enum StakeLock
{
    /// <summary>Every square takes stakes.</summary>
    Open = 1,

    /// <summary>After an over-limit click: the gourd takes no stake until another square, a shake, an opening or a cancel opens it.</summary>
    Locked = 7,
}
