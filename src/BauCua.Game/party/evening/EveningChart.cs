/*
 * Redraws the whole chart from the session each time instead of updating it in place, so Show can
 * run at any moment once Start has set the session. Start subscribes to the table link and
 * OnSceneEnd unsubscribes. Between them, Follow and OnLanguageChanged redraw only while the panel
 * is visible, and ToggleChart catches up on anything missed by redrawing on opening. Show takes
 * the lines from the shown history through Line, and the scoreboard from the current seats through
 * Seats.
 */
using System.Globalization;
using BauCua.Game.Texts;
using BauCua.Party.Events;
using BauCua.Party.Records;
using BauCua.Party.Table;

namespace BauCua.Game.Party.Evening;

/// <summary>
/// The evening at a glance: a line per seat of its balance round by round, each in its token's colour with its
/// token's shape on the points, beside a scoreboard of the seats ranked by balance. Shown over the table.
/// </summary>
public sealed class EveningChart : SceneComponent
{
    private const int rowCount = PartyRules.MaxSeats;

    public ISceneObject chartPanel = null!;
    public ILineChart chartLines = null!;
    public ITextLabel txtChartFirst = null!;
    public ITextLabel txtChartLast = null!;
    [ExactCount(ChartRange.Steps + 1)] public ITextLabel[] values = [];
    [ExactCount(rowCount)] public ISceneObject[] rows = [];
    [ExactCount(rowCount)] public ITextLabel[] ranks = [];
    [ExactCount(rowCount)] public IPicture[] tokens = [];
    [ExactCount(rowCount)] public ITextLabel[] names = [];
    [ExactCount(rowCount)] public ITextLabel[] details = [];
    [ExactCount(rowCount)] public ITextLabel[] balances = [];
    /// <summary>
    /// Indexed by a token's integer value, so the sprites must stand in the order of the token
    /// enum.
    /// </summary>
    [ExactCount(Tokens.Count)] public ISpriteList tokenList = null!;

    private PartySession session = null!;
    /// <summary>
    /// Keeps the link subscribed to in Start, so that OnSceneEnd removes the handler from that same
    /// object whatever the session's link is by then. Null when there was no link at the start.
    /// </summary>
    private Play.ITableLink? table;

    public override void Start()
    {
        session = PartySession.Of(Platform);
        table = session.Link;
        if (table is not null)
            table.Changed += Follow;
    }

    public override void OnSceneEnd()
    {
        if (table is not null)
            table.Changed -= Follow;
    }

    public override void OnLanguageChanged()
    {
        if (chartPanel.Visible)
            Show();
    }

    /// <summary>Opens or closes the chart (C, the Scores button, Escape, a click).</summary>
    public void ToggleChart()
    {
        chartPanel.Visible = !chartPanel.Visible;
        if (chartPanel.Visible)
            Show();
    }

    private void Follow(PartyEvent change)
    {
        if (chartPanel.Visible && change is BowlOpened or SeatLeft or Refilled)
            Show();
    }

    private void Show()
    {
        var seats = Seats();
        var rounds = session.ShownHistory.Rounds;
        // The token's number goes with each line, while the seat's index picks its balances. The
        // two are independent, as a player at seat 0 may hold any token.
        var lines = seats.Select(seat => new ChartLine((int)seat.Token, Line(rounds, seat.Index))).ToList();
        // One range spans the values of all the seats, so their lines share a scale and can be
        // compared.
        var range = ChartRange.Of(lines.SelectMany(line => line.Values));
        chartLines.Plot(lines, range.Low, range.High);
        for (var k = 0; k < values.Length; k++)
            values[k].Text = PartyWords.Money(range.LineValue(k));
        // With no rounds played, both ends of the axis read round 0; with one round, both show
        // that round.
        txtChartFirst.Text = RoundText(rounds.Count > 0 ? rounds[0].Round : 0);
        txtChartLast.Text = RoundText(rounds.Count > 0 ? rounds[^1].Round : 0);
        // Equal balances are ordered by lower seat index, which keeps their rows from swapping
        // between redraws. They still get different ranks, since the rank is the row number plus
        // one.
        var ranked = seats.OrderByDescending(seat => seat.Balance).ThenBy(seat => seat.Index).ToList();
        for (var row = 0; row < rowCount; row++)
        {
            // Rows beyond the seated players are only hidden; their old texts stay until a later
            // redraw fills them again.
            rows[row].Visible = row < ranked.Count;
            if (row >= ranked.Count)
                continue;
            var seat = ranked[row];
            ranks[row].Text = (row + 1).ToString(CultureInfo.InvariantCulture);
            tokens[row].Sprite = tokenList[(int)seat.Token];
            names[row].Text = seat.Name;
            details[row].Text = Platform.Fill("party.scoreDetail", (PartyWords.AmountSlot, PartyWords.Money(seat.Tally.Net + seat.Tally.BankNet, plus: true)),
                (PartyWords.CountSlot, seat.Tally.Rounds.ToString(CultureInfo.InvariantCulture)));
            balances[row].Text = PartyWords.Money(seat.Balance);
        }
    }

    /// <summary>
    /// Reads the live link's state first and falls back on the ended party's, so the chart can
    /// still be drawn after the end; with neither, the list is empty. OfType drops the null entries
    /// of empty seats, so a list position here is not a seat index.
    /// </summary>
    private List<SeatState> Seats() => (session.Link?.State ?? session.Ended?.State) is { } state ? [.. state.Seats.OfType<SeatState>()] : [];

    /// <summary>A seat's balance after every round; a round it was not seated for keeps its last balance.</summary>
    internal static List<long> Line(IReadOnlyList<RoundRecord> rounds, int seat)
    {
        var line = new List<long>(rounds.Count);
        long last = 0;
        foreach (var round in rounds)
        {
            // A seat index past the end of the round's balances counts as not seated, just like a
            // null entry. Balances of null, 500, null, 700 give 0, 500, 500, 700: the line starts
            // at 0 until the seat's first balance.
            last = seat < round.Balances.Count && round.Balances[seat] is { } balance ? balance : last;
            // Adds exactly one value per round, so a given position means the same round on the
            // line of each seat.
            line.Add(last);
        }
        return line;
    }

    private string RoundText(int round) => Platform.Fill("party.round", (PartyWords.CountSlot, round.ToString(CultureInfo.InvariantCulture)));
}
