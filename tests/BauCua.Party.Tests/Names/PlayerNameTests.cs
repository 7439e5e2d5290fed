using BauCua.Party.Names;

namespace BauCua.Party.Tests.Names;

public class PlayerNameTests
{
    // Decomposed and mixed input against the precomposed letters a keyboard gives.
    [Theory]
    [InlineData("e\u0302\u0301", "\u1EBF")]              // ế from e + circumflex + acute
    [InlineData("e\u0323\u0302", "\u1EC7")]              // ệ, dot below first
    [InlineData("e\u0302\u0323", "\u1EC7")]              // ệ, marks in the other order
    [InlineData("\u00EA\u0323", "\u1EC7")]               // ê + dot below
    [InlineData("o\u031B\u0300", "\u1EDD")]              // ờ, horn then grave
    [InlineData("o\u0300\u031B", "\u1EDD")]              // grave then horn
    [InlineData("Nguye\u0302\u0303n", "Nguy\u1EC5n")]
    [InlineData("Bi\u0300nh", "B\u00ECnh")]
    [InlineData("D\u0303ung", "D\u0303ung")]              // no precomposed D with tilde: left as it is
    [InlineData("An", "An")]
    [InlineData("\u1EBF", "\u1EBF")]
    [InlineData("a\u0308\u0301", "\u00E4\u0301")]         // ä + acute: no single letter for both
    public void Names_are_kept_composed(string typed, string kept)
    {
        Assert.Equal(kept, Nfc.Normalize(typed));
    }

    [Theory]
    [InlineData("  Chi  ", Refusal.None, "Chi")]
    [InlineData("", Refusal.NameEmpty, "")]
    [InlineData("   ", Refusal.NameEmpty, "")]
    [InlineData("Nguyễn Thị Minh K", Refusal.NameTooLong, "")]
    [InlineData("Nguyễn Thị MinhK", Refusal.None, "Nguyễn Thị MinhK")]
    [InlineData("Nguye\u0302\u0303n Thi\u0323 MinhK", Refusal.None, "Nguyễn Thị MinhK")]  // 16 once composed
    [InlineData("A\u0007n", Refusal.NameHasControl, "")]
    [InlineData("A\nn", Refusal.NameHasControl, "")]
    [InlineData("A\u0378", Refusal.NameUnassigned, "")]
    [InlineData("🎲An", Refusal.None, "🎲An")]
    public void Names_follow_the_rules(string typed, Refusal expected, string kept)
    {
        Assert.Equal(expected, PlayerNames.Check(typed, out var name));
        if (expected == Refusal.None)
            Assert.Equal(kept, name);
    }

    [Fact]
    public void Half_a_surrogate_pair_is_refused()
    {
        // Built here: a test case's text would reach the test with the lone half replaced.
        Assert.Equal(Refusal.NameUnassigned, PlayerNames.Check("A" + (char)0xD800 + "n", out _));
        Assert.Equal(Refusal.NameUnassigned, PlayerNames.Check("An" + (char)0xDC00, out _));
    }

    [Theory]
    [InlineData("bình", "BÌNH", true)]
    [InlineData("Đức", "đức", true)]
    [InlineData("An", "Ân", false)]
    public void Duplicates_ignore_letter_case(string a, string b, bool same)
    {
        Assert.Equal(same, PlayerNames.Same(a, b));
    }
}
