using BauCua.Game.Table;
using BauCua.Game.Tests.Betting;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Outcome;

/// <summary>
/// The lamp beside the result strip agrees with what the table's openings do: with a chip on every square
/// something always matches, so an opening credits exactly when the lamp says the table pays. Checked at
/// several hours of every day of an odd and an even month; hour 0 counts in the evening band.
/// </summary>
[Collection("table")]
public class HouseLampTests
{
    private const string pays = "Bàn này có trả thưởng";
    private const string keeps = "Nhà cái giữ hết tiền cược";

    public static TheoryData<int> Months() => [1, 8];

    [Theory]
    [MemberData(nameof(Months))]
    public void The_lamp_says_pays_exactly_when_an_opening_credits(int month)
    {
        int paying = 0;
        foreach (int day in Enumerable.Range(1, 31))
        {
            foreach (int hour in new[] { 0, 4, 10, 16, 20, 23 })
            {
                TableFixture t = Tables.New(now: new DateTime(2026, month, day, hour, 30, 0));
                string lamp = t.Label("txtHouse").Text;
                foreach (string symbol in Tables.SymbolNames)
                    t.Stake("1k", symbol);
                int afterStakes = choi.balance;
                t.Click("xoc");

                bool credited = choi.balance > afterStakes;
                Assert.True(lamp == (credited ? pays : keeps), $"{day}/{month} {hour}:30: the lamp says \"{lamp}\", the opening {(credited ? "credited" : "credited nothing")}");
                paying += credited ? 1 : 0;
            }
        }
        Assert.InRange(paying, 1, 31 * 6 - 1);
    }

    [Fact]
    public void A_round_the_house_kept_says_so_in_its_history_row_its_breakdown_and_under_the_banner()
    {
        TableFixture t = Tables.New(now: new DateTime(2026, 1, 1, 12, 0, 0));
        OpenOnThreeGourds(t);

        Assert.Equal("Nhà cái giữ", t.Label("historyCredited0").Text);
        Assert.Equal("Nhà cái giữ hết tiền cược ván này", t.Label("txtRoundWhy").Text);
        Assert.Equal("Nhà cái giữ tiền cược: không cộng gì", t.Label("txtBannerNote").Text);
        Assert.True(t.Store.GetInt("history0Kept") == 1);
    }

    // At a paying table a round that loses (more staked than credited) is a plain loss: the house kept nothing by its hours.
    [Theory]
    [InlineData(0, "4K")]
    [InlineData(10, "0K")]
    public void A_round_at_a_paying_table_says_what_it_credited_and_never_that_the_house_kept(int crabChips, string credited)
    {
        TableFixture t = Tables.New(now: TableFixture.PayingTime);
        if (crabChips > 0)
            t.Stake("1k", "Cua", times: crabChips);
        OpenOnThreeGourds(t);

        Assert.Equal(credited, t.Label("historyCredited0").Text);
        Assert.Equal("Trả theo luật ×2 ×3 ×4", t.Label("txtRoundWhy").Text);
        Assert.Equal("", t.Label("txtBannerNote").Text);
        Assert.False(t.Store.GetInt("history0Kept") == 1);
    }

    // 1k on the gourd, three gourds drawn, the banner shown and the history open.
    private static void OpenOnThreeGourds(TableFixture t)
    {
        t.Stake("1k", "Bau");
        t.Draws(0, 0, 0);
        t.Click("xoc");
        t.Step(0.6);
        t.Press("btnHistory");
    }

    [Fact]
    public void A_kept_round_is_still_marked_after_the_table_is_loaded_again()
    {
        TableFixture t = Tables.New(now: new DateTime(2026, 1, 1, 12, 0, 0));
        t.Stake("1k", "Cua");
        t.Click("xoc");
        t.Reload();
        t.Press("btnHistory");

        Assert.Equal("Nhà cái giữ", t.Label("historyCredited0").Text);
    }

    [Fact]
    public void The_forced_pair_buttons_say_what_they_do_and_say_otherwise_in_operator_mode()
    {
        TableFixture t = new(operatorAllowed: true);
        Assert.Equal("Mở ngay, luôn trả ×2 ×3 ×4", t.Label("txtPairCaption").Text);
        t.Press("btnBien");
        Assert.Equal("Chế độ điều hành: xúc xắc không bao giờ ra cặp này", t.Label("txtPairCaption").Text);
    }
}
