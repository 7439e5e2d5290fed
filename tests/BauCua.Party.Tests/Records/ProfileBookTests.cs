/*
 * Checks how a ProfileBook adds, finds, renames, removes and updates profiles, all by name. Names
 * match whatever their letter case and whether accents are typed composed or decomposed. Each test
 * starts from a new Family book, so changes do not carry over from one to another.
 */
using BauCua.Party.Records;

namespace BauCua.Party.Tests.Records;

public class ProfileBookTests
{
    /// <summary>
    /// Bình is typed decomposed and given 1200, so a test can recognise the profile by its balance
    /// after a lookup or a rename.
    /// </summary>
    private static ProfileBook Family()
    {
        var book = new ProfileBook();
        Assert.Equal(Refusal.None, book.Add("An", Token.RedCircle));
        Assert.Equal(Refusal.None, book.Add("Bi\u0300nh", Token.BlueSquare, 1200));
        return book;
    }

    [Theory]
    [InlineData("an", Refusal.NameTaken)]
    [InlineData("BÌNH", Refusal.NameTaken)]
    [InlineData("", Refusal.NameEmpty)]
    [InlineData("Ông bà nội ngoại cả", Refusal.NameTooLong)]
    [InlineData("Chi\t", Refusal.None)]   // trimmed
    [InlineData("C\u0085hi", Refusal.NameHasControl)]
    public void Adding_follows_the_name_rules(string name, Refusal expected)
    {
        Assert.Equal(expected, Family().Add(name, Token.GreenTriangle));
    }

    [Fact]
    public void Names_are_kept_composed_and_found_in_any_case_or_form()
    {
        var book = Family();
        // The name went in as i plus a combining grave and is kept with the single letter ì.
        Assert.Equal("B\u00ECnh", book.Profiles[1].Name);
        Assert.Equal(1200, book.Find("bi\u0300nh")!.Balance);
        Assert.Equal(1200, book.Find("BÌNH")!.Balance);
    }

    [Fact]
    public void Renaming_keeps_the_figures_and_refuses_a_taken_name()
    {
        var book = Family();
        Assert.Equal(Refusal.NameTaken, book.Rename("An", "bình"));
        Assert.Equal(Refusal.None, book.Rename("An", "AN"));          // its own name in another case
        Assert.Equal(Refusal.None, book.Rename("Bình", "Bình Minh"));
        Assert.Equal(Refusal.NoSuchProfile, book.Rename("Chi", "Lan"));
        Assert.Equal(1200, book.Find("Bình Minh")!.Balance);
        // Renamed profiles keep their places in the list.
        Assert.Equal(["AN", "Bình Minh"], book.Profiles.Select(profile => profile.Name));
    }

    [Fact]
    public void Removing_and_updating_find_the_profile_by_name()
    {
        var book = Family();
        Assert.Equal(Refusal.None, book.Remove("an"));
        Assert.Equal(Refusal.NoSuchProfile, book.Remove("an"));
        // With An removed, Bình has moved up to index 0.
        Assert.Equal(Refusal.None, book.Update(book.Profiles[0] with { Balance = 9 }));
        Assert.Equal(Refusal.NoSuchProfile, book.Update(new PlayerProfile("Chi", Token.GoldDiamond, 5)));
        Assert.Equal(9, book.Find("Bình")!.Balance);
    }
}
