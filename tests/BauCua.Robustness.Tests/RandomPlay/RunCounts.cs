/*
 * One instance lives as long as its PlayRun and is handed to the TableChecks of each launch, so
 * the tallies add up across restarts.
 */
namespace BauCua.Robustness.Tests.RandomPlay;

/// <summary>How often the run reached each path, so a report shows the mix really exercised them.</summary>
internal sealed class RunCounts
{
    /// <summary>
    /// Set once, after the input loop ends, so it stays 0 in a run that throws.
    /// </summary>
    public long Inputs { get; set; }
    public long TableStarts { get; set; }
    public long Restarts { get; set; }
    public long Ignored { get; set; }
    public long StakesPlaced { get; set; }
    public long StakesRefused { get; set; }
    public long Shakes { get; set; }
    public long Openings { get; set; }
    public long ForcedPairs { get; set; }
    /// <summary>
    /// Counted by a moved balance, so an opening that returns 0 adds nothing.
    /// </summary>
    public long Credits { get; set; }
    public long Refunds { get; set; }

    public override string ToString() =>
        $"{Inputs} inputs: {TableStarts} table starts, {Restarts} restarts, {StakesPlaced} chips placed, {StakesRefused} stakes refused, " +
        $"{Shakes} shakes, {Openings} openings ({ForcedPairs} forced pairs in operator mode, {Credits} credited), {Refunds} refunds, {Ignored} inputs that had to change nothing";
}
