using System.Globalization;
using BauCua.Game.Texts;
using BauCua.Party.Records;
using BauCua.Party.Table;

namespace BauCua.Game.Party.Evening;

/// <summary>
/// The end of a party: the seats ranked by what they won or lost, each beside what staking was expected to
/// bring (−17/216 of what it staked), the biggest win, the rounds, the refills and the house's net.
/// </summary>
public sealed class TallyPanel : SceneComponent
{
    private const int rowCount = PartyRules.MaxSeats;

    public ISceneObject tallyPanel = null!;
    public ITextLabel txtTallySummary = null!;
    [ExactCount(rowCount)] public ISceneObject[] rows = [];
    [ExactCount(rowCount)] public ITextLabel[] ranks = [];
    [ExactCount(rowCount)] public IPicture[] tokens = [];
    [ExactCount(rowCount)] public ITextLabel[] names = [];
    [ExactCount(rowCount)] public ITextLabel[] balances = [];
    [ExactCount(rowCount)] public ITextLabel[] details = [];
    [ExactCount(Tokens.Count)] public ISpriteList tokenList = null!;

    private PartySession session = null!;

    public override void Start() => session = PartySession.Of(Platform);

    public override void OnLanguageChanged()
    {
        if (session.LastTally is { } tally && tallyPanel.Visible)
            Show(tally);
    }

    /// <summary>Ends the party: stakes of an unsettled round go back, the players' profiles are kept, the tally shows.</summary>
    public void EndParty()
    {
        // A network table is not this computer's party: leaving it (or closing it, when hosted) ends it here.
        if (session.Network is not null)
        {
            session.LeaveNetwork();
            Platform.Scenes.LoadScene(PartyScenes.Menu);
            return;
        }
        if (session.End(Platform.Clock.Now) is { } tally)
            Show(tally);
    }

    public void ToMenu()
    {
        if (tallyPanel.Visible || session.Table is null)
            Platform.Scenes.LoadScene(PartyScenes.Menu);
    }

    private void Show(PartyTally tally)
    {
        var biggest = tally.BiggestWin;
        txtTallySummary.Text = Platform.Fill("party.tallySummary",
            (PartyWords.CountSlot, tally.Rounds.ToString(CultureInfo.InvariantCulture)),
            (PartyWords.NameSlot, biggest is null ? Platform.Text("party.noOne") : $"{biggest.Name} {PartyWords.Money(biggest.BiggestWin, plus: true)}"),
            (PartyWords.AmountSlot, PartyWords.Money(tally.HouseNet, plus: true)));
        for (var row = 0; row < rowCount; row++)
        {
            rows[row].Visible = row < tally.Ranking.Count;
            if (row >= tally.Ranking.Count)
                continue;
            var line = tally.Ranking[row];
            ranks[row].Text = (row + 1).ToString(CultureInfo.InvariantCulture);
            tokens[row].Sprite = tokenList[(int)line.Token];
            names[row].Text = line.Name;
            balances[row].Text = PartyWords.Money(line.Balance);
            details[row].Text = Detail(line);
        }
        tallyPanel.Visible = true;
    }

    private string Detail(TallyLine line) => Platform.Fill("party.tallyDetail",
        (PartyWords.AmountSlot, PartyWords.Money(line.Net, plus: true)),
        ("{expected}", PartyWords.Money((long)Math.Round(line.ExpectedNet), plus: true)),
        ("{bank}", PartyWords.Money(line.BankNet, plus: true)),
        ("{refills}", line.Refills.ToString(CultureInfo.InvariantCulture)));
}
