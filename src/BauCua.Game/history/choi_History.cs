using BauCua.Game.History;
using BauCua.Game.Scores;

namespace BauCua.Game.Table;

#pragma warning disable CS8981 // the game's own names
public sealed partial class choi
#pragma warning restore CS8981
{
    /// <summary>The kept rounds, newest first; read at scene start, added to by every opening.</summary>
    private RoundHistory history = new();

    /// <summary>The statistics of every opening; read once when the table starts, and while the table runs it is the only one adding to them.</summary>
    private RoundStats stats = new();

    /// <summary>The rounds this table has recorded, newest first.</summary>
    internal IReadOnlyList<RoundRecord> Rounds => history.Rounds;

    /// <summary>Reads the kept rounds and statistics and shows the rounds, and counts the balance the table starts with as a best; the table's start calls it.</summary>
    internal void LoadHistory()
    {
        history = RoundHistory.Load(Platform.Settings);
        stats = RoundStats.Load(Platform.Settings);
        KeepBest();
        ShowHistory();
    }

    /// <summary>
    /// Called last by every opening of the bowl, after its generator: records the round in the history and the
    /// statistics. The store is written to disk by the next frame's flush, with the balance.
    /// </summary>
    internal void FinishOpening()
    {
        var round = new RoundRecord(faces, openingStakes, openingReturns);
        ISettingsStore store = Platform.Settings;
        history.Add(round);
        history.Save(store);
        stats.Add(round);
        stats.Save(store);
        KeepBest();
        ShowNewRound();
    }

    // The best balance is watched at every opening, not only when the scores are looked at.
    private void KeepBest()
    {
        if (balance > Platform.Settings.GetInt(ScoreBoard.BestKey))
            Platform.Settings.SetInt(ScoreBoard.BestKey, balance);
    }
}
