namespace BauCua.Game.History;

/// <summary>The statistics as their readers see them: totals since the last reset, read only.</summary>
internal interface IRoundTotals
{
    int Rounds { get; }

    int Staked { get; }

    int Credited { get; }

    long Net { get; }

    /// <summary>How many dice showed each symbol, by symbol id.</summary>
    IReadOnlyList<int> FaceCounts { get; }

    /// <summary>All dice counted: three per round.</summary>
    long DiceSeen { get; }

    /// <summary>The share of all dice that showed the symbol, or 0 before any opening.</summary>
    double ShareOf(int symbol);
}
