using BauCua.Game.Table;
using BauCua.Game.Tests.Betting;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Table;

/// <summary>
/// Every refused stake click, and a chip chosen above the balance, says why over the table for the refusal's second, and the word then goes; the
/// word changes no rule's state. The words are the default language's.
/// </summary>
[Collection("table")]
public class RefusalWordsTests
{
    /// <summary>A table brought to the click before the refused one, the refused click, and what the player reads.</summary>
    public static TheoryData<string, Action<TableFixture>, string, string> Refusals() => new()
    {
        { "no chip", _ => { }, "btnBau", "Hãy chọn một phỉnh trước" },
        { "a chip above the balance", t => { choi.balance = 300; t.Press("btnTien500k"); }, "btnCua", "Số dư không đủ cho phỉnh này" },
        { "a full square", t => t.Stake("10k", "Tom", times: 5), "btnTom", "Ô này đã đầy phỉnh" },
        { "the gourd after a full square", t => t.Stake("10k", "Tom", times: 6), "btnBau", "Ô Bầu bị khóa cho đến khi bạn bấm ô khác" },
        { "the gourd's 1k stack starting again", t => t.Stake("1k", "Bau", times: 5), "btnBau", "Chưa đặt được; bấm tiếp, ô Bầu nhận phỉnh 1K lại từ đầu" },
        { "an empty balance", t => { t.Press("btnTien1k"); choi.balance = 0; }, "btnGa", "Bạn đã hết số dư" },
        { "choosing a chip above the balance", _ => choi.balance = 300, "btnTien500k", "Phỉnh này lớn hơn số dư: đặt cược bằng phỉnh này sẽ bị từ chối" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_click_says_why_for_its_second_and_the_word_goes_leaving_the_rules_as_they_were(
        string why, Action<TableFixture> before, string button, string words)
    {
        TableFixture t = Tables.New();
        before(t);
        t.Frames(1);
        Assert.True(t.Press(button), why);
        t.Frames(1);
        string refused = t.RulesSnapshot();

        Assert.True(t.Label("txtNotice").Visible);
        Assert.Equal(words, t.Label("txtNotice").Text);
        t.Step(choi.RefusalSeconds - 0.1);
        Assert.True(t.Label("txtNotice").Visible);
        t.Step(0.1 + TableFixture.Frame);
        Assert.False(t.Label("txtNotice").Visible);
        Assert.Equal(refused, t.RulesSnapshot());
    }

    // The entry check refuses before anything of the stake opens: only the word shows.
    [Theory]
    [InlineData("an empty balance")]
    [InlineData("the gourd after a full square")]
    public void A_click_refused_at_the_entry_changes_nothing_but_the_word(string why)
    {
        var (_, before, button, _) = Refusals().Select(r => ((string)r[0], (Action<TableFixture>)r[1], (string)r[2], (string)r[3]))
            .Single(r => r.Item1 == why);
        TableFixture t = Tables.New();
        before(t);
        t.Frames(1);
        string untouched = t.RulesSnapshot();

        Assert.True(t.Press(button));
        t.Frames(1);

        Assert.Equal(untouched, t.RulesSnapshot());
        Assert.True(t.Label("txtNotice").Visible);
    }

    [Fact]
    public void A_newer_refusal_replaces_the_word_and_keeps_its_own_second()
    {
        TableFixture t = Tables.New();
        t.Press("btnBau");
        t.Step(0.6);
        t.Press("btnTien500k");
        choi.balance = 300;
        t.Press("btnCua");

        t.Step(0.6);
        Assert.Equal("Số dư không đủ cho phỉnh này", t.Label("txtNotice").Text);
        Assert.True(t.Label("txtNotice").Visible);
        t.Step(0.5);
        Assert.False(t.Label("txtNotice").Visible);
    }
}
