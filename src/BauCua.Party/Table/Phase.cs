namespace BauCua.Party.Table;

/// <summary>Where a round stands.</summary>
public enum Phase
{
    /// <summary>Seats stake and take back; the banker may shake once something is staked.</summary>
    Staking = 0,

    /// <summary>The bowl is shaken: the stakes are locked until the banker opens.</summary>
    Shaken = 1,

    /// <summary>The dice are shown and the round is settled; the next stake starts a new round.</summary>
    Opened = 2,
}
