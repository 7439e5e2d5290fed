/*
 * Drives the party set-up screen by button, keyboard and gamepad, and checks the draft it builds,
 * the words it shows for refusals and what reaches the table or the kept file. The fixture's SetUp
 * seats the given names and leaves the screen open, so a test can alter the draft before pressing
 * btnStart. A refused draft keeps the scene at PartySetup; an accepted one moves on to PartyTable.
 * Tests with kept players pass in their own keeper and read the file's data back from it.
 */
using BauCua.Game.Party;
using BauCua.Game.Tests.Support;
using BauCua.Party.Records;
using BauCua.Party.Table;
using BauCua.Platform;

namespace BauCua.Game.Tests.Party;

public class PartySetupTests
{
    [Fact]
    public void Typed_names_go_to_the_picked_seat_and_a_duplicate_is_refused_with_a_word()
    {
        var f = new PartyFixture();
        // The two names differ only in case, which already counts as a duplicate.
        f.SetUp("An", "an");

        Assert.Equal("PartySetup", f.Host.CurrentScene);
        Assert.Equal(f.Host.Catalogs.Text("refusal.party.nameTaken"), f.Text("txtSetupWord"));
        f.Press("btnStart");
        Assert.Equal("PartySetup", f.Host.CurrentScene);

        // The seat typed last is still picked, so two erases clear its "an" and the new name lands
        // in seat 1.
        f.Erase();
        f.Erase();
        f.Type("Bình");
        f.Press("btnStart");

        Assert.Equal("PartyTable", f.Host.CurrentScene);
        Assert.Equal(new Dictionary<string, long> { ["An"] = 5000, ["Bình"] = 5000 }, f.Balances());
        Assert.Equal(["An", "Bình"], f.Keeper.Data.Profiles.Select(p => p.Name));
    }

    /// <summary>
    /// One case for each refusal: nothing typed, too many characters, a control character inside
    /// the name, and a code point with no character assigned to it.
    /// </summary>
    [Theory]
    [InlineData("", "refusal.party.nameEmpty")]
    [InlineData("Mười Bảy Chữ Cái Dài", "refusal.party.nameTooLong")]
    [InlineData("A\u0007n", "refusal.party.nameHasControl")]
    [InlineData("A\U000E0080", "refusal.party.nameUnassigned")]
    public void A_name_the_rules_refuse_is_said_and_keeps_the_table_closed(string name, string word)
    {
        var f = new PartyFixture();
        f.SetUp("An", "Bình");
        // The added seat is picked at once, so the typed name goes there. Two good names do not
        // help: one refused seat is enough to keep the table closed.
        f.Press("btnAddSeat");
        f.Type(name);
        f.Press("btnStart");

        Assert.Equal("PartySetup", f.Host.CurrentScene);
        Assert.Equal(f.Host.Catalogs.Text(word), f.Text("txtSetupWord"));
    }

    [Fact]
    public void A_token_click_skips_the_tokens_other_seats_hold()
    {
        var f = new PartyFixture();
        f.SetUp("An", "Bình", "Chi");

        // Seat 0 starts on the red circle. Blue square and green triangle are held by the other
        // seats, so one click goes past both to the gold diamond.
        f.Press("btnSeatToken0");

        var tokens = f.Setup.Draft.Seats.Select(seat => seat.Token).ToArray();
        Assert.Equal([Token.GoldDiamond, Token.BlueSquare, Token.GreenTriangle], tokens);
        Assert.Equal("token_diamond", f.Host.Find<IButton>("btnSeatToken0").Sprite!.Name);
    }

    [Fact]
    public void A_kept_player_brings_their_balance_and_can_be_renamed_or_removed_after_a_confirmation()
    {
        var keeper = new MemoryPartyKeeper(new PartyFileData([new PlayerProfile("Bà Nội", Token.PurpleStar, 7300), new PlayerProfile("Út", Token.BlueSquare, 0)], []));
        var f = new PartyFixture(keeper);
        f.Press("btnParty");

        Assert.StartsWith("Bà Nội", f.Host.Find<IButton>("btnProfile0").Text);
        // Picking a kept player fills the seat with the stored name, token and balance, not with
        // the 5000 a new player gets.
        f.Press("btnProfile0");
        Assert.Equal("Bà Nội", f.Setup.Draft.Seats[0].Name.Text);
        Assert.Equal("7300K", f.Text("txtSeatBalance0"));
        Assert.Equal(Token.PurpleStar, f.Setup.Draft.Seats[0].Token);

        // The panel opens with the old name in its field: six erases clear "Bà Nội" before the new
        // name is typed. On yes, the kept profile and the seat already using it must both change.
        f.Press("btnProfileRename0");
        Assert.True(f.Shown("confirmPanel"));
        for (var i = 0; i < 6; i++)
            f.Erase();
        f.Type("Bà Ngoại");
        f.Press("btnConfirmYes");
        Assert.False(f.Shown("confirmPanel"));
        Assert.Equal("Bà Ngoại", keeper.Data.Profiles[0].Name);
        Assert.Equal("Bà Ngoại", f.Setup.Draft.Seats[0].Name.Text);

        // Removal needs the yes: the count stays at 2 while the panel is open and after a no.
        f.Press("btnProfileRemove1");
        Assert.Equal(2, keeper.Data.Profiles.Count);
        f.Press("btnConfirmNo");
        Assert.Equal(2, keeper.Data.Profiles.Count);
        f.Press("btnProfileRemove1");
        f.Press("btnConfirmYes");
        Assert.Equal(["Bà Ngoại"], keeper.Data.Profiles.Select(p => p.Name));
    }

    [Fact]
    public void The_banker_and_the_passing_are_chosen_and_reach_the_table()
    {
        var f = new PartyFixture();
        f.SetUp("An", "Bình", "Chi");
        // The first press makes An the banker and the second Bình, so BankSeat is 1. Two presses
        // on the passing button give a pass every 2 rounds.
        f.Press("btnBanker");
        f.Press("btnBanker");
        f.Press("btnPassEvery");
        f.Press("btnPassEvery");
        Assert.Contains("Bình", f.Host.Find<IButton>("btnBanker").Text);

        f.Press("btnStart");

        Assert.Equal(1, f.Table.State.BankSeat);
        Assert.Equal(2, f.Table.State.Rules.PassBankEvery);
        Assert.Contains("Bình", f.Text("txtBankerLine"));
    }

    [Fact]
    public void Gamepads_claim_seats_with_A_or_Start_and_give_them_back_with_B()
    {
        var f = new PartyFixture();
        f.SetUp("An", "Bình");

        f.Pad(2, GamepadButtons.Start);
        f.Pad(0, GamepadButtons.A);
        // Claims maps pad to seat, and seats go out in the order of claiming: pad 2 pressed first
        // and gets seat 0. The label counts pads from one, so pad 2 reads as 3.
        Assert.Equal(new Dictionary<int, int> { [2] = 0, [0] = 1 }, f.Setup.Claims());
        Assert.Equal(f.Host.Catalogs.Text("party.padClaimed").Replace("{n}", "3"), f.Text("txtSeatPad0"));

        f.Pad(2, GamepadButtons.B);
        // Giving a seat back does not move the others up: pad 0 stays at seat 1.
        Assert.Equal(new Dictionary<int, int> { [0] = 1 }, f.Setup.Claims());
        Assert.Equal("", f.Text("txtSeatPad0"));
    }
}
