namespace BauCua.Game.Table;

/// <summary>
/// The turn: its phase, whether the shake/open button opens, the stake lock, and whether a stake was placed since
/// the shake. Written only through the methods here: staking (<see cref="OpenStake"/>, <see cref="TakeStakes"/>,
/// <see cref="LockStakes"/>), the shake (<see cref="Shaken"/>), the openings (<see cref="OpenedByShakeButton"/>,
/// <see cref="OpenedForcedPair"/>), and the gourd's restart, a cancel and scene start (<see cref="UnlockStakes"/>).
/// </summary>
internal sealed class TurnState
{
    /// <summary>Written by <see cref="TakeStakes"/>, <see cref="Shaken"/>, <see cref="OpenedByShakeButton"/> and <see cref="OpenedForcedPair"/>.</summary>
    public TurnPhase Phase { get; private set; } = TurnPhase.NoTurnYet;

    /// <summary>Whether the shake/open button opens (true) or shakes: set by a stake and a shake, cleared by every opening.</summary>
    public bool ReadyToOpen { get; private set; }

    /// <summary>Set by every stake click past the entry check and cleared by a shake, and read by nothing; kept on purpose.</summary>
    public bool HasBet { get; private set; }

    /// <summary>The gourd's lock: locked by an over-limit click, opened by the next stake, a shake, an opening of the shake/open button, a cancel and scene start.</summary>
    public StakeLock Lock { get; private set; } = StakeLock.Open;

    /// <summary>A stake click passed the entry check: the bowl may be opened and the lock is open.</summary>
    public void OpenStake()
    {
        HasBet = true;
        ReadyToOpen = true;
        Lock = StakeLock.Open;
    }

    /// <summary>The same click, once it has cleared an opened table: the turn takes stakes.</summary>
    public void TakeStakes() => Phase = TurnPhase.TakingStakes;

    /// <summary>An over-limit click locks the gourd.</summary>
    public void LockStakes() => Lock = StakeLock.Locked;

    /// <summary>The gourd's 1k restart, a cancel and scene start open the lock again.</summary>
    public void UnlockStakes() => Lock = StakeLock.Open;

    /// <summary>The shake: a new turn, open at once, with nothing staked on it yet.</summary>
    public void Shaken()
    {
        ReadyToOpen = true;
        Lock = StakeLock.Open;
        Phase = TurnPhase.TakingStakes;
        HasBet = false;
    }

    /// <summary>The shake/open button opened the bowl: the lock opens with it.</summary>
    public void OpenedByShakeButton()
    {
        ReadyToOpen = false;
        Phase = TurnPhase.Opened;
        Lock = StakeLock.Open;
    }

    /// <summary>A forced-pair button opened the bowl; the lock stays as it was.</summary>
    public void OpenedForcedPair()
    {
        ReadyToOpen = false;
        Phase = TurnPhase.Opened;
    }
}
