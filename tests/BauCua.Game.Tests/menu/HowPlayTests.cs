/*
 * Opens the how-to-play scene from the menu and checks its demonstration dice, driven by scripted
 * draws, and the multipliers in its rules text.
 */
using BauCua.Game.Tests.Support;
using BauCua.Engine.Headless;
using BauCua.Platform;

namespace BauCua.Game.Tests.Menu;

public class HowPlayTests
{
    [Fact]
    public void The_roll_button_rolls_the_demonstration_dice()
    {
        var f = new MenuFixture(random: new ScriptedRandom(5, 0, 3));
        f.Host.Press("btnHowPlay");

        Assert.True(f.Host.Press("btnRoll"));
        // The draws are used as symbol indexes in order, 5 nai, 0 bau, 3 ca, with no die forced;
        // the small pictures must repeat the big ones.
        Assert.Equal(["dice_big_nai", "dice_big_bau", "dice_big_ca"],
            new[] { "ivR1", "ivR2", "ivR3" }.Select(n => f.Host.Find<IPicture>(n).Sprite!.Name));
        Assert.Equal(["dice_small_nai", "dice_small_bau", "dice_small_ca"],
            new[] { "ivR11", "ivR22", "ivR33" }.Select(n => f.Host.Find<IPicture>(n).Sprite!.Name));
    }

    [Fact]
    public void The_rules_give_the_paytable_by_pattern()
    {
        var f = new MenuFixture();
        f.Host.Press("btnHowPlay");
        var pay = f.Host.Find<ITextLabel>("txtPay").Text;
        Assert.Contains("×2", pay);
        Assert.Contains("×3", pay);
        Assert.Contains("×4", pay);
    }
}
