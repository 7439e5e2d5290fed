/*
 * Checks that LineBreaks.Fit wraps text at spaces and keeps breaks already there.
 */
using BauCua.Game.Texts;

namespace BauCua.Game.Tests.Texts;

public class LineBreaksTests
{
    /// <summary>
    /// With 9 letters, "three four" needs 10 and splits; a word longer than the line stays whole.
    /// </summary>
    [Theory]
    [InlineData("short enough", 20, "short enough")]
    [InlineData("one two three four", 9, "one two\nthree\nfour")]
    [InlineData("a wordlongerthantheline b", 5, "a\nwordlongerthantheline\nb")]
    [InlineData("kept\nbreak and more", 8, "kept\nbreak\nand more")]
    [InlineData("", 5, "")]
    public void Lines_break_at_spaces_within_the_letters_a_line_holds(string text, int letters, string lines) =>
        Assert.Equal(lines, LineBreaks.Fit(text, letters));
}
