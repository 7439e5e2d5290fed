using BauCua.Game.History;
using BauCua.Game.Storage;

namespace BauCua.Game.Table;

public sealed partial class choi
{
    /// <summary>
    /// The owner of the kept rounds, the statistics and the best balance; bound at scene start, handed every
    /// opening. Its rounds outlive the scene, as the store does.
    /// </summary>
    private StoredRecords records = null!;

    /// <summary>The rounds kept, newest first.</summary>
    internal IReadOnlyList<RoundRecord> Rounds => records.Rounds;

    /// <summary>Shows the kept rounds, and counts the balance the table starts with as a best; the table's start calls it.</summary>
    internal void LoadHistory(StoredRecords owner)
    {
        records = owner;
        records.KeepBest(balance);
        ShowHistory();
    }

    /// <summary>
    /// Called last by every opening of the bowl, after its generator: records the round in the history and the
    /// statistics, and the balance it left as a best — the best balance is watched at every opening, not only
    /// when the scores are looked at. The host flushes it all at the end of the frame.
    /// </summary>
    internal void FinishOpening()
    {
        // An opening with nothing staked is no round: neither the history nor the statistics count it.
        if (!Round.AnyStaked)
            return;
        records.Record(faces, Round.Stakes, Round.Credited, kept: !opening.Settled, RoundRecord.MinuteOf(Platform.Clock.Now), balance);
        playedHere = true;
        ObserveSession();
        ShowNewRound();
    }

    // Whether a round was played at this table: the line on the table speaks of this table's rounds only.
    private bool playedHere;
}
