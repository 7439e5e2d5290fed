/*
 * Checks chip selection on the real table through button presses: the code it stores, the value a
 * stake then takes, the frame it marks, and how long it lasts. Chip codes and frame numbers are
 * two different orders: the 5k chip has code 9 but frame 3.
 */
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;

namespace BauCua.Game.Tests.Betting;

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
        TableFixture t = Tables.New(5000);
        choi c = t.Table;

        t.Stake(chip, "Ca");

        Assert.Equal(code, c.itien);
        Assert.Equal(5000 - value, choi.balance);
        Assert.Equal(value, c.betCa);
        // The balance counts thousands: a 500k chip takes 500 from 5000 and the label reads 4500K.
        Assert.Equal($"{5000 - value}K", t.Label("txtScore").Text);
        // First chip after the scene's clearing: the counter goes 1 → 2, so slot 1.
        Assert.Same(c.ivTien[code - 1], t.Picture("ivTienCa1").Sprite);
    }

    [Theory]
    [InlineData("btnTien1k", 1)]
    [InlineData("btnTien2k", 2)]
    [InlineData("btnTien5k", 3)]
    [InlineData("btnTien10k", 4)]
    [InlineData("btnTien500k", 9)]
    public void A_chip_button_marks_its_own_frame_and_clears_the_others(string button, int frame)
    {
        TableFixture t = Tables.New();
        choi c = t.Table;
        // Marks another frame first, so the loop below also proves that the earlier mark is
        // cleared.
        Assert.True(t.Press("btnTien200k"));

        Assert.True(t.Press(button));

        // Sprite 1 is the marked frame and sprite 0 the plain one.
        for (int i = 1; i <= 9; i++)
            Assert.Same(c.khungtien[i == frame ? 1 : 0], t.Picture("khungtien" + i).Sprite);
    }

    [Fact]
    public void The_selected_chip_survives_a_cancel_and_an_opening()
    {
        TableFixture t = Tables.New();
        t.Stake("5k", "Tom");
        t.Table.reset();
        t.Step(1.1);
        Assert.True(t.Press("btnXoc"));
        Assert.Equal(TurnPhase.Opened, t.Table.Turn.Phase);

        // 9 is the code of the 5k chip chosen before the cancel.
        Assert.Equal(9, t.Table.itien);
    }
}
