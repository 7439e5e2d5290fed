using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.betting;

[Collection("table")]
public sealed class ChipSelectionTests
{
    // chip button; chip code; value taken by one stake click.
    [Theory]
    [InlineData("1k", 1, 1)]
    [InlineData("10k", 2, 10)]
    [InlineData("20k", 3, 20)]
    [InlineData("50k", 4, 50)]
    [InlineData("100k", 5, 100)]
    [InlineData("200k", 6, 200)]
    [InlineData("500k", 7, 500)]
    [InlineData("2k", 8, 2)]
    [InlineData("5k", 9, 5)]
    public void A_chip_button_selects_its_code_and_a_stake_click_places_that_chip(string chip, int code, int value)
    {
        using TableFixture t = Tables.New(5000);
        choi c = t.Table;

        t.Stake(chip, "Ca");

        Assert.Equal(code, c.itien);
        Assert.Equal(5000 - value, choi.balance);
        Assert.Equal(value, c.betCa);
        Assert.Equal($"{5000 - value}K", t.Label("txtScore").Text);
        // First chip after the scene's clearing: the counter goes 1 → 2, so slot 1.
        Assert.Same(c.ivTien[code - 1], t.Picture("ivTienCa1").Sprite);
    }

    [Fact]
    public void Only_the_1k_button_redraws_the_chip_frames()
    {
        using TableFixture t = Tables.New();
        choi c = t.Table;
        string[] frames = [.. Enumerable.Range(1, 9).Select(i => "khungtien" + i)];
        ISprite?[] before = [.. frames.Select(f => t.Picture(f).Sprite)];

        Assert.True(t.Press("btnTien10k"));
        Assert.Equal(before, frames.Select(f => t.Picture(f).Sprite));

        Assert.True(t.Press("btnTien1k"));
        Assert.Equal(1, c.itien);
        Assert.Same(c.khungtien[1], t.Picture("khungtien1").Sprite);
        Assert.All(frames.Skip(1), f => Assert.Same(c.khungtien[0], t.Picture(f).Sprite));
    }

    [Fact]
    public void The_selected_chip_survives_a_cancel_and_an_opening()
    {
        using TableFixture t = Tables.New();
        t.Stake("5k", "Tom");
        t.Table.reset();
        t.Step(1.1);
        Assert.True(t.Press("btnXoc"));
        Assert.Equal(2, t.Table.conendat);

        Assert.Equal(9, t.Table.itien);
    }
}
