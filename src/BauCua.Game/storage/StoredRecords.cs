using BauCua.Game.History;

namespace BauCua.Game.Storage;

/// <summary>
/// The records of play in the store: the last rounds (through their owner, <see cref="StoredHistory"/>), the
/// statistics (through theirs, <see cref="StoredStats"/>) and the best balance (<c>bestScore</c>), whose key it
/// claims, so it is its only writer. The rounds and statistics of a frame are written into the store once, as
/// the store starts its flush, however many openings the frame had.
/// </summary>
internal sealed class StoredRecords
{
    /// <summary>The store key of the best balance ever kept.</summary>
    internal const string BestKey = "bestScore";

    private readonly KeyWriter bestWriter;
    private readonly StoredHistory history;
    private readonly StoredStats stats;
    private int best;
    // Rounds or a reset since the store's last flush.
    private bool unsaved;

    internal StoredRecords(ISettingsStore store)
    {
        bestWriter = store.Claim(BestKey);
        history = new StoredHistory(store);
        stats = new StoredStats(store);
        best = store.GetInt(bestWriter.Key);
        store.Flushing += SaveUnsaved;
    }

    /// <summary>Raised once for every change of the rounds, the statistics or the best balance; a call that changes nothing raises nothing.</summary>
    public event Action? Changed;

    /// <summary>The kept rounds, newest first, at most <see cref="RoundHistory.Capacity"/>.</summary>
    public IReadOnlyList<RoundRecord> Rounds => history.Rounds;

    /// <summary>The newest round, or null before the first.</summary>
    public RoundRecord? Last => history.Rounds.Last;

    /// <summary>Every opening added up since the last reset.</summary>
    public IRoundTotals Stats => stats.Totals;

    /// <summary>The best balance ever kept, as stored: 0 when none is.</summary>
    public int Best => best;

    /// <summary>
    /// Takes in one opening of the bowl: the round joins the history and the statistics, and the balance it left
    /// counts as a best.
    /// </summary>
    public void Record(RoundRecord round, int balanceAfter)
    {
        ArgumentNullException.ThrowIfNull(round);
        history.Rounds.Add(round);
        Recorded(balanceAfter);
    }

    /// <summary>Takes in one opening from the table's own arrays, which are copied: no record is made.</summary>
    public void Record(ReadOnlySpan<int> faces, ReadOnlySpan<int> stakes, ReadOnlySpan<int> credited, bool kept, int minute, int balanceAfter)
    {
        history.Rounds.Add(faces, stakes, credited, kept, minute);
        Recorded(balanceAfter);
    }

    private void Recorded(int balanceAfter)
    {
        stats.Totals.Add(history.Rounds.Last!);
        unsaved = true;
        RaiseBest(balanceAfter);
        Changed?.Invoke();
    }

    /// <summary>Keeps <paramref name="balance"/> as the best balance when it is above the one kept.</summary>
    public void KeepBest(int balance)
    {
        if (RaiseBest(balance))
            Changed?.Invoke();
    }

    /// <summary>Clears the statistics; the rounds and the best balance stay.</summary>
    public void ResetStats()
    {
        bool wasEmpty = stats.Totals.IsEmpty;
        stats.Reset();
        unsaved = true;
        if (!wasEmpty)
            Changed?.Invoke();
    }

    private bool RaiseBest(int balance)
    {
        if (balance <= best)
            return false;
        best = balance;
        bestWriter.Set(balance);
        return true;
    }

    private void SaveUnsaved()
    {
        if (!unsaved)
            return;
        unsaved = false;
        if (history.Rounds.Unsaved)
            history.Save();
        stats.Save();
    }
}
