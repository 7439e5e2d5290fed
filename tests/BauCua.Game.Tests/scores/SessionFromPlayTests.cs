/*
 * Plays three losing rounds at the table, then opens the scores scene in the same host to see that
 * the static session record followed the play.
 */
using BauCua.Game.Scores;
using BauCua.Game.Table;
using BauCua.Game.Tests.Betting;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Scores;

/// <summary>The session's figures follow every round played, though the scores screen opens only afterwards.</summary>
[Collection("table")]
public class SessionFromPlayTests
{
    /// <summary>
    /// Clears what earlier tests left, or the session would not start at 5000.
    /// </summary>
    public SessionFromPlayTests() => SessionRecord.Reset();

    [Fact]
    public void Rounds_played_before_the_scores_open_count_in_the_session()
    {
        TableFixture t = Tables.New(now: new DateTime(2026, 1, 1, 12, 0, 0));
        for (int round = 0; round < 3; round++)
        {
            t.Stake("20k", "Bau", times: 2);
            t.Click("xoc");
        }
        // Each round loses two chips of 20: 5000 - 3 × 40 = 4880.
        Assert.Equal(4880, choi.balance);

        t.Host.LoadScene("Top");

        Assert.Equal("5000K", t.Label("txtSessionStart").Text);
        Assert.Equal("4880K", t.Label("txtSessionLowest").Text);
        Assert.Equal("5000K", t.Label("txtSessionBest").Text);
        Assert.Equal("-120K", t.Label("txtSessionChange").Text);
    }
}
