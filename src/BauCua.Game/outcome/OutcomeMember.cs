using BauCua.Game.Table;

namespace BauCua.Game.Outcome;

/// <summary>How a generator applies the payout rule.</summary>
internal enum PayoutPattern
{
    /// <summary>Each symbol through its own check: <c>checkResuilt</c> for Bau … <c>checkResuilt5</c> for Nai.</summary>
    PerSymbol,

    /// <summary>All six symbols through <c>checkResuilt</c> alone, so only the Bau return changes.</summary>
    SingleCheckSixTimes,
}

/// <summary>
/// One row of the generator table: what a generator draws over, which images it shows and how it pays.
/// </summary>
/// <param name="Name">The operation's name on the table.</param>
/// <param name="DrawList">The list whose length is the draw range of each die.</param>
/// <param name="SmallList">The small die images, indexed by die value.</param>
/// <param name="DisplayMap">
/// For die values 0–5, the symbol whose alternative big images the die's big picture is drawn from; null
/// when the big picture comes straight from the draw list and no die is forced.
/// </param>
/// <param name="Payout">How the payout rule is applied.</param>
/// <param name="Settles">Whether the returns are credited at the end.</param>
internal sealed record OutcomeMember(
    string Name,
    Func<choi, ISpriteList> DrawList,
    Func<choi, ISpriteList> SmallList,
    int[]? DisplayMap,
    PayoutPattern Payout,
    bool Settles)
{
    /// <summary>Family generators force one die and draw their big pictures through the display map.</summary>
    public bool IsFamily => DisplayMap is not null;
}
