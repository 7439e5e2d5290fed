/*
 * Checks how SystemLanguage.Of picks the game's language from three locale variables. It reads
 * them through a function it is given, so a dictionary can stand for the environment and the
 * process's own variables stay untouched.
 */
using BauCua.Desktop.OS;

namespace BauCua.Desktop.Tests.OS;

/// <summary>The system's language from the locale variables, the first one set winning: LC_ALL, then LC_MESSAGES, then LANG.</summary>
public sealed class SystemLanguageTests
{
    /// <summary>
    /// An empty variable counts as unset and passes the choice on, but "C" is set and decides for
    /// "en" even with Vietnamese below it. A language such as German also ends in "en".
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "en")]
    [InlineData(null, null, "vi_VN.UTF-8", "vi")]
    [InlineData(null, null, "de_DE.UTF-8", "en")]
    [InlineData(null, "vi_VN.UTF-8", "en_US.UTF-8", "vi")]
    [InlineData(null, "en_US.UTF-8", "vi_VN.UTF-8", "en")]
    [InlineData("vi_VN.UTF-8", "en_US.UTF-8", "en_US.UTF-8", "vi")]
    [InlineData("C", "vi_VN.UTF-8", "vi_VN.UTF-8", "en")]
    [InlineData("", "vi_VN.UTF-8", "en_US.UTF-8", "vi")]
    [InlineData(null, "", "vi", "vi")]
    public void The_first_locale_variable_set_decides(string? all, string? messages, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguage.Of(name => environment.GetValueOrDefault(name)));
    }
}
