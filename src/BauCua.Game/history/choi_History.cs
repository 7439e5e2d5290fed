#pragma warning disable IDE1006, CS8981 // the table's names are the game's own vocabulary and stay as they are
namespace BauCua.Game;

public sealed partial class choi
{
    private RoundHistory history = new();

    /// <summary>The rounds this table has recorded, newest first.</summary>
    internal IReadOnlyList<RoundRecord> rounds => history.Rounds;

    /// <summary>Reads the kept rounds and shows them, and counts the balance the table starts with as a best; the table's start calls it.</summary>
    internal void loadHistory()
    {
        history = RoundHistory.Load(Platform.Settings);
        keepBest();
        showHistory();
    }

    /// <summary>
    /// Called last by every opening of the bowl, after its generator: records the round in the history and the
    /// statistics. The store is written to disk by the next frame's flush, with the balance.
    /// </summary>
    internal void finishOpening()
    {
        var round = new RoundRecord(faces, opening.Stakes, opening.Returns);
        ISettingsStore store = Platform.Settings;
        history.Add(round);
        history.Save(store);

        RoundStats stats = RoundStats.Load(store);
        stats.Add(round);
        stats.Save(store);
        keepBest();
        showHistory();
    }

    // The best balance is watched at every opening, not only when the scores are looked at.
    private void keepBest()
    {
        if (balance > Platform.Settings.GetInt(ScoreBoard.BestKey))
            Platform.Settings.SetInt(ScoreBoard.BestKey, balance);
    }
}
