/*
 * Plays whole party rounds at one table by mouse, keys and gamepad, with scripted dice so that
 * every amount can be worked out beforehand. ThreeSeatsAnBanking seats three players at 5000 with
 * An as banker; a test then stakes, shakes, opens, and reads balances from the table or the
 * screen. A stake leaves the balance when placed and comes back with one more stake for each
 * matching die, while the banker takes or pays the difference. Later tests hand one keeper's data
 * to a new fixture to stand for the next launch, and PartyRecordsTests reads finished parties on
 * the scores side.
 */
using BauCua.Engine.Headless;
using BauCua.Game.Party;
using BauCua.Game.Tests.Support;
using BauCua.Party.Records;
using BauCua.Party.Table;
using BauCua.Platform;

namespace BauCua.Game.Tests.Party;

public class PartyTableTests
{
    // Faces in the party's square order: Bầu 0, Cua 1, Tôm 2, Cá 3, Gà 4, Nai 5.
    private static PartyFixture ThreeSeatsAnBanking(ScriptedRandom dice, MemoryPartyKeeper? keeper = null)
    {
        // The random source has to be given before the table opens, as its numbers are used up in
        // order, three to a round. One press on the banker button picks An, at seat 0.
        var f = new PartyFixture(keeper, dice);
        f.SetUp("An", "Bình", "Chi");
        f.Press("btnBanker");
        f.Press("btnStart");
        return f;
    }

    [Fact]
    public void A_round_by_mouse_stakes_for_two_seats_and_settles_everyone_in_the_panel()
    {
        var f = ThreeSeatsAnBanking(new ScriptedRandom(0, 0, 4));
        Assert.Equal(0, f.Table.State.BankSeat);
        // An at seat 0 banks and cannot stake, so the selection starts at the first seat that can.
        Assert.Equal(1, f.Table.Selected);

        f.Press("btnChip2");             // 5K for Bình
        f.Press("btnSquare0");           // Bầu
        f.Press("btnSeat2");
        f.Press("btnChip3");             // 10K for Chi
        f.Press("btnSquare1");           // Cua
        // The 10K chip stays in hand, so Chi now has 10K on Cua and 10K on Bầu.
        f.Press("btnSquare0");
        // Stake pictures are named by square, then seat: both players have a token on Bầu.
        Assert.True(f.Shown("ivStake0_1"));
        Assert.True(f.Shown("ivStake0_2"));
        Assert.Equal("5K", f.Text("txtStake0_1"));
        Assert.Equal("token_triangle", f.Host.Find<IPicture>("ivStake0_2").Sprite!.Name);

        f.Press("btnShakeOpen");
        f.Press("btnShakeOpen");

        Assert.True(f.Shown("settlePanel"));
        // Bầu showed twice: Bình 5 back + 10; Chi lost 10 on Cua, won 20 on Bầu.
        Assert.Equal(new Dictionary<string, long> { ["An"] = 5000 - 20, ["Bình"] = 5010, ["Chi"] = 5010 }, f.Balances());
        // The panel's rows are for the stakers; the banker has a line of its own, with -20 for the
        // two wins of 10.
        Assert.Equal(["Bình", "Chi"], new[] { "txtSettleName0", "txtSettleName1" }.Select(f.Text));
        Assert.Equal(["+10K", "+10K"], new[] { "txtSettleNet0", "txtSettleNet1" }.Select(f.Text));
        Assert.Equal(f.Host.Catalogs.Text("party.matched").Replace("{n}", "2"), f.Text("txtSettleMatched0"));
        Assert.Contains("-20K", f.Text("txtSettleBanker"));
        Assert.True(f.Shown("ivWin0"));
        Assert.True(f.Shown("ivMiss1"));
        // History holds the starting balances plus one entry for the round.
        Assert.Equal(2, f.Keeper.Data.History!.Count);
    }

    [Fact]
    public void A_round_by_keys_picks_the_seat_with_its_F_key_and_stakes_with_the_square_keys()
    {
        // The dice show Cá, Nai, Nai, so a stake on Nai matches twice.
        var f = ThreeSeatsAnBanking(new ScriptedRandom(3, 5, 5));

        Assert.True(f.Host.PressShortcut("F4"));   // seat 3: Chi
        Assert.True(f.Host.PressShortcut("chip5")); // 20K
        Assert.True(f.Host.PressShortcut("nai"));
        Assert.True(f.Host.PressShortcut("F2"));   // An banks: not a staker
        Assert.Equal(f.Host.Catalogs.Text("refusal.party.bankerCannotStake"), f.Text("txtWord"));
        // This press must add nothing after the refused F2. Chi's 20K wins 2 × 20 = 40; had the
        // press staked another 20K for Chi, the win would be 80.
        Assert.True(f.Host.PressShortcut("nai"));
        Assert.True(f.Host.PressShortcut("shake"));
        Assert.True(f.Host.PressShortcut("shake"));

        Assert.Equal(5000 + 40, f.Balances()["Chi"]);
        Assert.Equal(5000 - 40, f.Balances()["An"]);
    }

    [Fact]
    public void Recorded_gamepad_input_moves_a_cursor_stakes_takes_back_and_lets_the_banker_shake_and_open()
    {
        var f = new PartyFixture(random: new ScriptedRandom(1, 2, 3));
        f.SetUp("An", "Bình", "Chi");
        f.Press("btnBanker");
        // Claims go in order, so pad 0 gets An's seat and pad 1 Bình's.
        f.Pad(0, GamepadButtons.A);        // An's pad
        f.Pad(1, GamepadButtons.Start);    // Bình's pad
        f.Press("btnStart");

        f.Pad(1, GamepadButtons.Right);
        Assert.True(f.Shown("ivCursor1_1"));
        Assert.False(f.Shown("ivCursor0_1"));
        // The shoulder button moves from the 1K chip to 2K, so two presses of A put 4K on Cua.
        f.Pad(1, GamepadButtons.RightShoulder);
        f.Pad(1, GamepadButtons.A);
        f.Pad(1, GamepadButtons.A);
        Assert.Equal(4, f.Table.State.SeatAt(1)!.StakeOn(Square.Cua));
        // One press of B takes back the whole 4K, not just the last chip.
        f.Pad(1, GamepadButtons.B);
        Assert.Equal(0, f.Table.State.SeatAt(1)!.Staked);
        // Down from Cua (1) lands on Gà (4), three squares further on.
        f.Pad(1, GamepadButtons.Down);     // Gà
        f.Pad(1, GamepadButtons.A);
        // The same button stakes on a player's pad and shakes on the banker's.
        f.Pad(0, GamepadButtons.A);        // the banker shakes
        Assert.Equal(Phase.Shaken, f.Table.State.Phase);
        f.Pad(0, GamepadButtons.X);        // and opens: Cua, Tôm, Cá

        Assert.Equal(Phase.Opened, f.Table.State.Phase);
        // Gà is not among the dice, so Bình's 2K goes to An.
        Assert.Equal(5000 - 2, f.Balances()["Bình"]);
        Assert.Equal(5000 + 2, f.Balances()["An"]);
    }

    [Fact]
    public void The_chart_draws_a_line_per_seat_round_by_round_in_its_token()
    {
        // Bình stakes the default 1K on Bầu twice. The first dice show it once and the second
        // three times: 5000, then 5001, then 5004.
        var f = ThreeSeatsAnBanking(new ScriptedRandom(0, 1, 2, 0, 0, 0));
        for (var round = 0; round < 2; round++)
        {
            f.Press("btnSquare0");
            f.Press("btnShakeOpen");
            f.Press("btnShakeOpen");
        }

        f.Host.PressShortcut("C");

        var chart = f.Host.Find<BauCua.Engine.Scenes.ChartNode>("chartLines");
        Assert.True(f.Shown("chartPanel"));
        Assert.Equal([(int)Token.RedCircle, (int)Token.BlueSquare, (int)Token.GreenTriangle], chart.Lines.Select(l => l.Style));
        Assert.Equal([5000L, 5001, 5004], chart.Lines[1].Values);
        // Two rounds give three points, since each line begins at the starting balance. Chi never
        // stakes but still gets a point per round.
        Assert.All(chart.Lines, line => Assert.Equal(3, line.Values.Count));
        Assert.Equal("Bình", f.Text("txtScoreName0"));
        Assert.Equal("5004K", f.Text("txtScoreBalance0"));
    }

    [Fact]
    public void The_tally_ends_the_party_and_the_next_launch_finds_the_same_balances()
    {
        var keeper = new MemoryPartyKeeper();
        var f = ThreeSeatsAnBanking(new ScriptedRandom(0, 0, 0), keeper);
        f.Press("btnChip4");
        f.Press("btnSquare0");
        f.Press("btnShakeOpen");
        f.Press("btnShakeOpen");
        var balances = f.Balances();

        f.Press("btnEndParty");

        Assert.True(f.Shown("tallyPanel"));
        // Ordered by balance: Bình won 3 × 20 = 60 and has 5060, Chi is unchanged at 5000, and An
        // paid and has 4940.
        Assert.Equal(["Bình", "Chi", "An"], new[] { 0, 1, 2 }.Select(i => f.Text($"txtTallyName{i}")));
        Assert.Contains("+60K", f.Text("txtTallyDetail0"));
        Assert.Single(keeper.Data.Tallies);
        // With no current party left in the file, the next visit opens the set-up and not this
        // table.
        Assert.Null(keeper.Data.Current);
        f.Press("btnTallyMenu");
        Assert.Equal("Menu", f.Host.CurrentScene);

        // A new keeper over the same data stands for a restart: nothing but the file's content is
        // carried over.
        var next = new PartyFixture(new MemoryPartyKeeper(keeper.Data));
        next.Press("btnParty");
        foreach (var (name, balance) in balances)
            Assert.Equal(balance, PartyFixture.Profile(keeper.Data, name));
        Assert.Contains("5060K", next.Host.Find<IButton>("btnProfile1").Text);
    }

    [Fact]
    public void Leaving_the_table_gives_the_unopened_stakes_back_and_the_party_goes_on_at_the_next_visit()
    {
        var f = ThreeSeatsAnBanking(new ScriptedRandom());
        f.Press("btnChip8");
        f.Press("btnSquare3");
        Assert.Equal(5000 - 500, f.Balances()["Bình"]);

        f.Host.PressBack();
        f.Host.Step(1.0 / 60);

        Assert.Equal("Menu", f.Host.CurrentScene);
        // The 500K never opened, so the snapshot must hold it as balance again.
        Assert.All(f.Keeper.Data.Current!.Seats.OfType<SeatSnapshot>(), seat => Assert.Equal(5000, seat.Balance));
        f.Press("btnParty");
        Assert.Equal("PartyTable", f.Host.CurrentScene);
    }

    [Fact]
    public void A_party_file_left_mid_round_refunds_every_seat_once_at_the_next_start()
    {
        var f = ThreeSeatsAnBanking(new ScriptedRandom());
        f.Press("btnSquare0");
        f.Press("btnSeat2");
        f.Press("btnSquare1");
        f.Press("btnShakeOpen");
        // The game dies here: what the file holds is all the next start has.
        var leftBehind = f.Keeper.Data;
        // A single press leaves the dice shaken but unopened, with 1K staked by Bình and 1K by
        // Chi.
        Assert.Equal(Phase.Shaken, leftBehind.Current!.Phase);

        var first = new MemoryPartyKeeper(leftBehind);
        var again = new PartyFixture(first);
        again.Press("btnParty");
        Assert.Equal(new Dictionary<string, long> { ["An"] = 5000, ["Bình"] = 5000, ["Chi"] = 5000 }, again.Balances());
        Assert.Equal(again.Host.Catalogs.Text("party.refunded"), again.Text("txtWord"));

        // Starts once more from what the refunding start saved. A second refund would show 5001
        // for Bình and Chi, and the word would appear again.
        var third = new PartyFixture(new MemoryPartyKeeper(first.Data));
        third.Press("btnParty");
        Assert.Equal(new Dictionary<string, long> { ["An"] = 5000, ["Bình"] = 5000, ["Chi"] = 5000 }, third.Balances());
        Assert.Equal("", third.Text("txtWord"));
    }
}

/// <summary>
/// Fills the archive through TallyArchive.Add, as it does the trimming and ordering, and then reads
/// the result off the records screen.
/// </summary>
public class PartyRecordsTests
{
    [Fact]
    public void The_scores_screen_lists_the_last_twenty_parties_newest_first()
    {
        var tallies = Enumerable.Range(1, 25)
            .Aggregate((IReadOnlyList<PartyTally>)[], (kept, n) => TallyArchive.Add(kept,
                new PartyTally($"party {n}", n, [new TallyLine("An", Token.RedCircle, 5000 + n, n, 0, 10, n, 1, 0)], -n)));
        var f = new PartyFixture(new MemoryPartyKeeper(new PartyFileData([], tallies)));

        f.Press("btnTop");
        f.Press("btnPartyRecords");

        Assert.Equal("PartyRecords", f.Host.CurrentScene);
        Assert.StartsWith("party 25 ·", f.Text("txtPartyRecord0"));
        // Of 25 parties 20 are kept, newest first, so row 19 holds party 25 - 19 = 6.
        Assert.StartsWith("party 6 ·", f.Text("txtPartyRecord19"));
        Assert.Contains("1. An +25K", f.Text("txtPartyRecord0"));
        Assert.False(f.Shown("txtNoRecords"));
        f.Press("btnBack");
        Assert.Equal("Top", f.Host.CurrentScene);
    }
}
