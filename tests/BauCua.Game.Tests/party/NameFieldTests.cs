/*
 * Checks how the name field builds text from typed parts and erases it, and that the message
 * catalogs have words for each refusal in each language.
 */
using BauCua.Game.Party.Setup;

namespace BauCua.Game.Tests.Party;

public class NameFieldTests
{
    // Keyboard layouts send Vietnamese letters composed or as a letter and its marks; either way the name is
    // kept composed, and erasing takes a whole letter with its marks.
    [Theory]
    [InlineData(new[] { "Bình" }, 0, "Bình")]
    [InlineData(new[] { "Bi", "\u0300", "nh" }, 0, "Bình")]
    [InlineData(new[] { "Nguye", "\u0302", "\u0303", "n" }, 0, "Nguyễn")]
    [InlineData(new[] { "Bình" }, 2, "Bì")]
    [InlineData(new[] { "Ngu", "y", "e\u0323\u0302" }, 1, "Nguy")]
    [InlineData(new[] { "An" }, 5, "")]
    public void Typing_composes_letters_and_erasing_takes_whole_letters(string[] typed, int erases, string expected)
    {
        var field = new NameField();
        foreach (var part in typed)
            field.Apply(part, erase: false);
        // One erase removes a whole composed letter: e with its two marks goes at once, leaving
        // "Nguy". Erasing an empty field does nothing, as five erases on "An" show.
        for (var i = 0; i < erases; i++)
            field.Apply("", erase: true);

        Assert.Equal(expected, field.Text);
        Assert.True(field.Text.IsNormalized());
    }

    [Fact]
    public void A_long_name_is_kept_long_enough_to_be_refused_with_a_word_but_not_without_end()
    {
        var field = new NameField();
        field.Apply(new string('a', 40), erase: false);

        // The 40 letters are cut to MaxLetters rather than rejected.
        Assert.Equal(NameField.MaxLetters, field.Text.Length);
        // The field must hold more than a valid name, or an overlong one could never be entered
        // and refused.
        Assert.True(NameField.MaxLetters > BauCua.Party.Names.PlayerNames.MaxLength);
    }
}

public class PartyWordsTests
{
    [Fact]
    public void Every_refusal_has_a_word_in_every_language()
    {
        var catalogs = BauCua.Engine.Texts.MessageCatalogs.Load(BauCua.Testing.RepoPaths.Assets);
        foreach (var language in catalogs.Languages)
        {
            // Text looks up the language chosen here, so this has to come before the inner loop.
            catalogs.Use(language);
            foreach (var id in BauCua.Game.Party.PartyWords.RefusalIds)
                Assert.False(string.IsNullOrWhiteSpace(catalogs.Text(id)), $"{id} in {language}");
        }
    }
}
