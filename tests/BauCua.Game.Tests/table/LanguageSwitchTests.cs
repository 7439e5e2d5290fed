/*
 * Switches the host's language in the middle of a round and compares two things: the rules' state,
 * which must stay identical, and the labels, which must follow at once. RulesSnapshot with texts:
 * false leaves the wording out, so one snapshot can be compared across both languages.
 */
using BauCua.Game.Tests.Betting;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Table;

/// <summary>A change of language on the table rewrites its words and leaves every rule's state as it was.</summary>
[Collection("table")]
public class LanguageSwitchTests
{
    [Fact]
    public void Switching_to_English_mid_round_changes_only_the_texts()
    {
        TableFixture t = Tables.New(now: new DateTime(2026, 1, 1, 12, 0, 0));
        // Two chips of 10 give the 20 that the last-round label reports later; the 5k put on Tom
        // after the opening is not part of it.
        t.Stake("10k", "Cua", times: 2);
        t.Click("xoc");
        t.Step(0.6);
        t.Stake("5k", "Tom");
        t.Press("btnBau");
        t.Frames(1);
        string vietnamese = t.RulesSnapshot(texts: false);

        t.Host.Language = "en";

        Assert.Equal(vietnamese, t.RulesSnapshot(texts: false));
        Assert.Equal("The house keeps every stake", t.Label("txtHouse").Text);
        Assert.Equal("BALANCE", t.Label("lblBalance").Text);
        Assert.Equal("Down -20K", t.Label("txtLastRound").Text);
        Assert.Equal("The house keeps the stakes: nothing credited", t.Label("txtBannerNote").Text);
        Assert.Equal("Open now, always pays ×2 ×3 ×4", t.Label("txtPairCaption").Text);
        Assert.Equal("OPEN", t.Host.Find<BauCua.Engine.Scenes.ButtonNode>("btnXoc").Caption);

        // Switching back must also keep the state and bring the Vietnamese caption back, so the
        // change works in both directions.
        t.Host.Language = "vi";
        Assert.Equal(vietnamese, t.RulesSnapshot(texts: false));
        Assert.Equal("MỞ BÁT", t.Host.Find<BauCua.Engine.Scenes.ButtonNode>("btnXoc").Caption);

        // A closed panel's rows follow when it opens.
        t.Host.Language = "en";
        t.Press("btnHistory");
        Assert.Equal("House kept", t.Label("historyCredited0").Text);
        Assert.Equal("Round history", t.Label("capHistory").Text);
    }
}
