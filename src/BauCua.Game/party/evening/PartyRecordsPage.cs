/*
 * Fills a fixed set of text rows from the session's stored tallies, on start and again when the
 * language changes, because the finished texts hold translated words. Show picks and orders the
 * tallies and Line words one of them; the back key and Back both lead to the scores scene.
 */
using System.Globalization;
using BauCua.Party.Records;

namespace BauCua.Game.Party.Evening;

/// <summary>The tallies of the last parties, newest first, one line each: when, rounds, the ranking and the house's net.</summary>
public sealed class PartyRecordsPage : SceneComponent
{
    [ExactCount(TallyArchive.Keep)] public ITextLabel[] rows = [];
    public ITextLabel txtNoRecords = null!;

    public override void Start() => Show();

    public override void OnLanguageChanged() => Show();

    public override void Update()
    {
        if (Platform.Input.GetKeyDown(IFrameInput.BackKey))
            Back();
    }

    public void Back() => Platform.Scenes.LoadScene(PartyScenes.Scores);

    private void Show()
    {
        var tallies = PartySession.Of(Platform).Tallies.Reverse().ToList();
        txtNoRecords.Visible = tallies.Count == 0;
        // Runs over the rows, not the tallies, so unused rows are blanked and tallies beyond the
        // last row are left out.
        for (var i = 0; i < rows.Length; i++)
            rows[i].Text = i < tallies.Count ? Line(tallies[i]) : "";
    }

    private string Line(PartyTally tally)
    {
        // The index from Select starts at 0, so the first entry of the ranking is numbered 1; two
        // spaces separate the entries.
        var ranking = string.Join("  ", tally.Ranking.Select((line, rank) =>
            $"{rank + 1}. {line.Name} {PartyWords.Money(line.Result, plus: true)}"));
        return Platform.Fill("partyRecords.line", ("{when}", tally.When),
            (PartyWords.CountSlot, tally.Rounds.ToString(CultureInfo.InvariantCulture)), ("{ranking}", ranking),
            (PartyWords.AmountSlot, PartyWords.Money(tally.HouseNet, plus: true)));
    }
}
