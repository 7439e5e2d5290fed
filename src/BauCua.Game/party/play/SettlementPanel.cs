/*
 * Shows the result of an opening from the BowlOpened event and from stakes remembered beforehand.
 * Follow listens to the table: a placed or returned stake or a shaken bowl refreshes the
 * remembered stakes, and an opening fills the panel and makes it visible. The stakes are copied
 * because the event's lines carry totals, while counting matched dice needs the squares. Without a
 * link, Start subscribes to nothing and the panel is not filled.
 */
using System.Globalization;
using BauCua.Game.Texts;
using BauCua.Party.Events;
using BauCua.Party.Table;

namespace BauCua.Game.Party.Play;

/// <summary>
/// After each opening: every seat's stake, the dice its squares matched, its net and its new balance, and the
/// banker's net. A click on the panel closes it; the next stake closes it too.
/// </summary>
public sealed class SettlementPanel : SceneComponent
{
    private const int rowCount = PartyRules.MaxSeats;

    public ISceneObject settlePanel = null!;
    public ITextLabel txtSettleTitle = null!;
    public ITextLabel txtSettleBanker = null!;
    [ExactCount(rowCount)] public ISceneObject[] rows = [];
    [ExactCount(rowCount)] public IPicture[] tokens = [];
    [ExactCount(rowCount)] public ITextLabel[] names = [];
    [ExactCount(rowCount)] public ITextLabel[] stakes = [];
    [ExactCount(rowCount)] public ITextLabel[] matched = [];
    [ExactCount(rowCount)] public ITextLabel[] nets = [];
    [ExactCount(rowCount)] public ITextLabel[] balances = [];
    [ExactCount(3)] public IPicture[] dice = [];
    [ExactCount(6)] public ISpriteList smallDice = null!;
    [ExactCount(6)] public ISpriteList tokenList = null!;

    private ITableLink? table;
    /// <summary>
    /// The last opening shown, kept so its texts can be built again in another language; null until
    /// the first one.
    /// </summary>
    private BowlOpened? shown;
    // What each seat had on each square, heard before the opening settles it.
    private readonly long[,] staked = new long[rowCount, Squares.Count];

    public override void Start()
    {
        table = PartySession.Of(Platform).Link;
        if (table is null)
            return;
        table.Changed += Follow;
        // Takes in stakes already on the table when the scene loads, since their events came
        // before this subscription.
        Remember(table.State);
    }

    public override void OnSceneEnd()
    {
        if (table is not null)
            table.Changed -= Follow;
    }

    public override void OnLanguageChanged()
    {
        if (shown is not null)
            Show(shown);
    }

    public void Close() => settlePanel.Visible = false;

    private void Follow(PartyEvent change)
    {
        switch (change)
        {
            case BowlOpened opened:
                Show(opened);
                break;
            // Closing and remembering go together: a new stake belongs to the next opening, so the
            // old result goes and the copy is brought up to date.
            case StakePlaced:
                Close();
                Remember(table!.State);
                break;
            case StakesReturned or BowlShaken:
                Remember(table!.State);
                break;
        }
    }

    private void Remember(PartyState state)
    {
        // Once the bowl is open the state may no longer hold the stakes that were played, so the
        // earlier copy is kept.
        if (state.Phase == Phase.Opened)
            return;
        for (var i = 0; i < rowCount; i++)
        {
            // An empty seat is written as 0, which wipes what a player who has left had staked.
            for (var s = 0; s < Squares.Count; s++)
                staked[i, s] = state.SeatAt(i)?.StakeOn((Square)s) ?? 0;
        }
    }

    private void Show(BowlOpened opened)
    {
        shown = opened;
        var state = table!.State;
        txtSettleTitle.Text = Platform.Fill("party.round", (PartyWords.CountSlot, opened.Round.ToString(CultureInfo.InvariantCulture)));
        for (var die = 0; die < dice.Length; die++)
            dice[die].Sprite = smallDice[(int)opened.Dice[die]];
        for (var row = 0; row < rowCount; row++)
        {
            // The row is a position in the event's list and not a seat number; line.Seat gives the
            // seat, which the lookups below must use.
            var line = row < opened.Seats.Count ? opened.Seats[row] : null;
            rows[row].Visible = line is not null;
            if (line is null || state.SeatAt(line.Seat) is not { } seat)
                continue;
            tokens[row].Sprite = tokenList[(int)seat.Token];
            names[row].Text = seat.Name;
            stakes[row].Text = PartyWords.Money(line.Staked);
            matched[row].Text = Matched(line.Seat, opened.Dice);
            nets[row].Text = PartyWords.Money(line.Net, plus: true);
            balances[row].Text = PartyWords.Money(seat.Balance);
        }
        // When the bank seat has no player, the house is named as banker.
        var banker = state.SeatAt(opened.BankSeat)?.Name ?? Platform.Text("party.house");
        txtSettleBanker.Text = Platform.Fill("party.bankerNet", (PartyWords.NameSlot, banker),
            (PartyWords.AmountSlot, PartyWords.Money(opened.BankerNet, plus: true)));
        settlePanel.Visible = true;
    }

    // The dice that matched the seat's squares: one count per staked square, "missed" when none did.
    private string Matched(int seat, Dice rolled)
    {
        // Adds up dice and not squares, and the size of a stake does not matter. With stakes on
        // squares 0 and 2, a roll of 0, 0, 2 gives 3 and a roll of 0, 1, 1 gives 1.
        var hits = 0;
        for (var s = 0; s < Squares.Count; s++)
        {
            if (staked[seat, s] > 0)
                hits += rolled.Count((Square)s);
        }
        return hits == 0 ? Platform.Text("party.matchedNone")
            : Platform.Fill("party.matched", (PartyWords.CountSlot, hits.ToString(CultureInfo.InvariantCulture)));
    }
}
