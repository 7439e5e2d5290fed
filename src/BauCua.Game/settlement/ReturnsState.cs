namespace BauCua.Game.Table;

/// <summary>Each symbol's return at the last payout, stake included. Written only by the payout rule, through <see cref="Pay"/>; never reset between turns.</summary>
internal sealed class ReturnsState
{
    // By symbol id.
    private readonly int[] returns = new int[6];

    public int Of(int symbol) => returns[symbol];

    /// <summary>The payout rule's result for one square.</summary>
    public void Pay(int symbol, int amount) => returns[symbol] = amount;

    /// <summary>The six returns added up.</summary>
    public int Total() => returns[0] + returns[1] + returns[2] + returns[3] + returns[4] + returns[5];
}
