/*
 * Tests randomDice without a table, on stub pictures and tagged lists whose image names give list
 * and index. Draws are queued on the platform, a roll turns them into faces and pictures, and the
 * platform's warnings and lines record the roll count and the bias. Roll may overwrite one die
 * depending on the previous faces and the count; RollPlain does not.
 */
using BauCua.Game.Outcome;
using BauCua.Platform;

namespace BauCua.Game.Tests.Outcome;

public class RandomDiceTests
{
    /// <summary>
    /// Sprite stays null until a roll sets it, which lets a test prove that a picture was not
    /// touched.
    /// </summary>
    private sealed class Pic(string name) : IPicture
    {
        public string Name => name;
        public bool Visible { get; set; } = true;
        public ISprite? Sprite { get; set; }
        public float Fill { get; set; } = 1f;
    }

    private readonly DicePlatform platform = new();
    private readonly randomDice dice = new()
    {
        ls = new TaggedList("big", 6),
        ls2 = new TaggedList("small", 6),
        ivR1 = new Pic("ivR1"), ivR2 = new Pic("ivR2"), ivR3 = new Pic("ivR3"),
        ivR11 = new Pic("ivR11"), ivR22 = new Pic("ivR22"), ivR33 = new Pic("ivR33"),
    };

    /// <summary>
    /// xUnit builds a new instance for each test, so each begins with a fresh component and no
    /// rolls counted.
    /// </summary>
    public RandomDiceTests()
    {
        dice.AttachTo(platform);
        dice.Start();
    }

    private IEnumerable<string?> Shown() =>
        new[] { dice.ivR1, dice.ivR2, dice.ivR3, dice.ivR11, dice.ivR22, dice.ivR33 }.Select(p => p.Sprite?.Name);

    [Fact]
    public void Rolls_force_one_die_from_the_previous_outcome_and_the_roll_count()
    {
        // First roll: bias −3 + 1 = −2, nothing forced.
        platform.Draws(0, 4, 4);
        dice.Roll();
        Assert.Equal([0, 4, 4], dice.faces);

        // Second: previous {0, 4, 4}, bias 8 + 2 = 10, die 2 becomes 4.
        platform.Draws(1, 0, 3);
        // The numbers here fit bias mod 3 choosing the die and bias mod 6 its value: 10 puts 4 on
        // die 2, and 6 below puts 0 on die 1.
        dice.Roll();
        Assert.Equal([1, 4, 3], dice.faces);

        // Third: previous {1, 2, 3}, bias 6 + 0, die 1 becomes 0.
        int[] previous = [1, 2, 3];
        // Replaces the {1, 4, 3} left by the second roll, so the third starts from the sum 1 + 2 +
        // 3 = 6.
        previous.CopyTo(dice.faces, 0);
        platform.Draws(5, 2, 3);
        dice.Roll();
        Assert.Equal([0, 2, 3], dice.faces);

        Assert.Equal(["rollNo:1", "rollNo:2", "rollNo:3"], platform.Warnings);
        Assert.Equal(["-2", "10", "6"], platform.Lines);
        Assert.Equal(["big[0]", "big[2]", "big[3]", "small[0]", "small[2]", "small[3]"], Shown());
    }

    [Fact]
    public void A_plain_roll_shows_the_dice_as_drawn_and_leaves_the_forcing_state_and_log_alone()
    {
        platform.Draws(0, 4, 4);
        dice.Roll();
        platform.Draws(5, 5, 5);

        dice.RollPlain();

        Assert.Equal([5, 5, 5], dice.faces);
        // Both values still come from the single Roll above.
        Assert.Equal((1, -2), (dice.rollCount, dice.biasValue));
        Assert.Single(platform.Warnings);
        Assert.Single(platform.Lines);
        Assert.Equal(["big[5]", "big[5]", "big[5]", "small[5]", "small[5]", "small[5]"], Shown());
    }

    [Fact]
    public void The_roll_count_starts_again_when_the_component_starts()
    {
        platform.Draws(0, 0, 0, 1, 1, 1);
        dice.Roll();
        dice.Start();
        dice.Roll();

        Assert.Equal(["rollNo:1", "rollNo:1"], platform.Warnings);
    }

    [Fact]
    public void Rolls_draw_over_the_length_of_the_big_list_and_show_on_the_pictures_given()
    {
        var big = new TaggedList("a", 6);
        var small = new TaggedList("b", 6);
        IPicture[] pics = [new Pic("1"), new Pic("2"), new Pic("3"), new Pic("4"), new Pic("5"), new Pic("6")];
        platform.Draws(3, 1, 2);

        dice.ranGetResultRules(big, small, pics[0], pics[1], pics[2], pics[3], pics[4], pics[5]);

        Assert.Equal(["a[3]", "a[1]", "a[2]", "b[3]", "b[1]", "b[2]"], pics.Select(p => p.Sprite?.Name));
        // The component's own pictures stay empty, because the roll draws only on those passed in.
        Assert.All(Shown(), Assert.Null);
    }
}
