namespace BauCua.Game.Table;

/// <summary>
/// What the last opening found on each square and what reached the balance from it, for its round record.
/// Written by the opening's start (<see cref="Begin"/>) and its settling (<see cref="Credit"/>).
/// </summary>
internal sealed class RoundState
{
    // By symbol id.
    private readonly int[] stakes = new int[6];
    private readonly int[] credited = new int[6];

    public ReadOnlySpan<int> Stakes => stakes;

    public ReadOnlySpan<int> Credited => credited;

    /// <summary>Whether anything was staked: an opening over an empty table is no round.</summary>
    public bool AnyStaked => Array.Exists(stakes, static stake => stake > 0);

    /// <summary>An opening starts: it takes the table's stakes, and nothing is credited yet.</summary>
    public void Begin(StakesState table)
    {
        for (int symbol = 0; symbol < stakes.Length; symbol++)
        {
            stakes[symbol] = table.StakeOn(symbol);
            credited[symbol] = 0;
        }
    }

    /// <summary>The part of a settling's credit that came from one symbol's return.</summary>
    public void Credit(int symbol, int part) => credited[symbol] += part;
}
