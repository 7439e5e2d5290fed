using System.Runtime.CompilerServices;
using BauCua.Game.History;

namespace BauCua.Game.Storage;

/// <summary>
/// The owner of the records of play in the store: the last rounds (<c>historyCount</c>, <c>historyHead</c>,
/// <c>historyRing</c>, <c>history{slot}Face{die}</c>, <c>history{slot}Stake{symbol}</c>, <c>history{slot}Credited{symbol}</c>,
/// <c>history{slot}Kept</c>, <c>history{slot}Time</c>),
/// the statistics (<c>statsRounds</c>, <c>statsStaked</c>, <c>statsCredited</c>, <c>statsFace{symbol}</c>)
/// and the best balance (<c>bestScore</c>). It is the only writer of these keys: the history's ring and the
/// statistics write theirs through it, when it hands them the store. The rounds and statistics of a frame are
/// written into the store once, as the store starts its flush, however many openings the frame had.
/// </summary>
internal sealed class StoredRecords
{
    /// <summary>The store key of the best balance ever kept.</summary>
    internal const string BestKey = "bestScore";

    private readonly ISettingsStore store;
    private readonly StoreKey bestKey;
    private readonly RoundHistory history;
    private RoundStats stats;
    private int best;
    // Rounds or a reset since the store's last flush.
    private bool unsaved;

    internal StoredRecords(ISettingsStore store)
    {
        this.store = store;
        bestKey = store.Bind(BestKey);
        history = RoundHistory.Load(store);
        stats = RoundStats.Load(store);
        best = store.GetInt(bestKey);
        store.Flushing += SaveUnsaved;
    }

    /// <summary>Raised once for every change of the rounds, the statistics or the best balance; a call that changes nothing raises nothing.</summary>
    public event Action? Changed;

    /// <summary>The kept rounds, newest first, at most <see cref="RoundHistory.Capacity"/>.</summary>
    public IReadOnlyList<RoundRecord> Rounds => history;

    /// <summary>The newest round, or null before the first.</summary>
    public RoundRecord? Last => history.Last;

    /// <summary>Every opening added up since the last reset.</summary>
    public IRoundTotals Stats => stats;

    /// <summary>The best balance ever kept, as stored: 0 when none is.</summary>
    public int Best => best;

    /// <summary>
    /// Takes in one opening of the bowl: the round joins the history and the statistics, and the balance it left
    /// counts as a best.
    /// </summary>
    public void Record(RoundRecord round, int balanceAfter)
    {
        ArgumentNullException.ThrowIfNull(round);
        history.Add(round);
        Recorded(balanceAfter);
    }

    /// <summary>Takes in one opening from the table's own arrays, which are copied: no record is made.</summary>
    public void Record(ReadOnlySpan<int> faces, ReadOnlySpan<int> stakes, ReadOnlySpan<int> credited, bool kept, int minute, int balanceAfter)
    {
        history.Add(faces, stakes, credited, kept, minute);
        Recorded(balanceAfter);
    }

    private void Recorded(int balanceAfter)
    {
        stats.Add(history.Last!);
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
        bool wasEmpty = stats.IsEmpty;
        stats = new RoundStats();
        // A fresh set writes every total, which also mends a stored total that read as 0 only by clamping.
        unsaved = true;
        if (!wasEmpty)
            Changed?.Invoke();
    }

    private bool RaiseBest(int balance)
    {
        if (balance <= best)
            return false;
        best = balance;
        PutBest(balance);
        return true;
    }

    private void SaveUnsaved()
    {
        if (!unsaved)
            return;
        unsaved = false;
        if (history.Unsaved)
            SaveHistory();
        SaveStats();
    }

    // Every write of this owner goes through one of these three. The one-writer test reads the writing type off
    // the stack, so their frames are kept: never inlined, and unoptimised so that their calls are not turned into jumps.
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.NoOptimization)]
    private void PutBest(int value) => store.SetInt(bestKey, value);

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.NoOptimization)]
    private void SaveHistory() => history.Save(store);

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.NoOptimization)]
    private void SaveStats() => stats.Save(store);
}
