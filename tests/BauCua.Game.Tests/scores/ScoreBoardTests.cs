/*
 * Opens the scores scene over a seeded settings store and reads its labels: the current balance,
 * the best one kept, and the session's figures. The session lives in the static SessionRecord, so
 * it outlasts a fixture and has to be reset.
 */
using BauCua.Game.Tests.Support;
using BauCua.Engine.Headless;
using BauCua.Game.Scores;
using BauCua.Game.Storage;
using BauCua.Platform;

namespace BauCua.Game.Tests.Scores;

[Collection("table")]
public class ScoreBoardTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so this clears the static session every time; the
    /// shared collection keeps its tests from running in parallel.
    /// </summary>
    public ScoreBoardTests() => SessionRecord.Reset();

    private static MenuFixture OpenTop(params KeyValuePair<string, int>[] stored)
    {
        var f = new MenuFixture(new MemorySettingsStore(stored));
        f.Host.Press("btnTop");
        return f;
    }

    private static string Text(MenuFixture f, string label) => f.Host.Find<ITextLabel>(label).Text;

    [Fact]
    public void A_first_launch_shows_the_starting_balance()
    {
        var f = OpenTop();
        Assert.Equal("5000K", Text(f, "txtBalance"));
        Assert.Equal("5000K", Text(f, "txtBest"));
        Assert.Equal("0K", Text(f, "txtSessionChange"));
    }

    [Fact]
    public void The_best_balance_is_kept_and_raised_by_a_higher_one()
    {
        var f = OpenTop(KeyValuePair.Create("playerScore", 7200), KeyValuePair.Create(StoredRecords.BestKey, 6000));
        Assert.Equal("7200K", Text(f, "txtBalance"));
        Assert.Equal("7200K", Text(f, "txtBest"));
        // The new best reaches the flushed store on a step, not on opening.
        f.Host.Step(1.0 / 60);
        Assert.Equal(7200, f.Store.Flushed[StoredRecords.BestKey]);

        var lower = OpenTop(KeyValuePair.Create("playerScore", 3000), KeyValuePair.Create(StoredRecords.BestKey, 9000));
        Assert.Equal("9000K", Text(lower, "txtBest"));
    }

    [Fact]
    public void The_session_runs_from_the_first_balance_seen()
    {
        SessionRecord.Observe(5000);
        SessionRecord.Observe(6500);
        SessionRecord.Observe(4000);
        // Opening the scene observes 4500 as well, so the change is 4500 - 5000 = -500, while best
        // and lowest stay.
        var f = OpenTop(KeyValuePair.Create("playerScore", 4500));
        Assert.Equal("5000K", Text(f, "txtSessionStart"));
        Assert.Equal("6500K", Text(f, "txtSessionBest"));
        Assert.Equal("4000K", Text(f, "txtSessionLowest"));
        Assert.Equal("-500K", Text(f, "txtSessionChange"));
    }

    [Fact]
    public void A_spent_balance_shows_the_fresh_start_the_table_will_give()
    {
        var f = OpenTop(KeyValuePair.Create("playerScore", 0));
        Assert.Equal("5000K", Text(f, "txtBalance"));
    }
}
