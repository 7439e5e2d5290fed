/*
 * Checks which folder DataFolder.Resolve picks from XDG_DATA_HOME, HOME, the account's home and
 * the temporary folder, in that order. The tests pass a lookup function in place of the real
 * environment, and all but the last also pass a function that stands for the account's home. The
 * RecordingLog then shows whether the choice was silent or gave one warning.
 */
using BauCua.Engine.Files;
using BauCua.Engine.Headless;

namespace BauCua.Engine.Tests.Files;

/// <summary>The data folder is always an absolute path, whatever the environment says.</summary>
public sealed class DataFolderTests
{
    /// <summary>
    /// A missing, relative or empty XDG value is skipped without a warning as long as HOME is
    /// absolute: "relative/xdg" with "/home/an" gives "/home/an/.local/share/baucua".
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/an", "/data/xdg/baucua")]
    [InlineData(null, "/home/an", "/home/an/.local/share/baucua")]
    [InlineData("relative/xdg", "/home/an", "/home/an/.local/share/baucua")]
    [InlineData("", "/home/an", "/home/an/.local/share/baucua")]
    public void An_absolute_XDG_or_HOME_gives_the_folder_without_a_word(string? xdg, string? home, string expected)
    {
        var log = new RecordingLog();

        var folder = DataFolder.Resolve(log, Environment(xdg, home), () => "/home/account");

        Assert.Equal(expected, folder);
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("somewhere")]
    [InlineData("./home")]
    public void A_missing_or_relative_HOME_falls_back_to_the_accounts_home_with_one_warning(string? home)
    {
        var log = new RecordingLog();

        var folder = DataFolder.Resolve(log, Environment(null, home), () => "/home/account");

        Assert.Equal("/home/account/.local/share/baucua", folder);
        Assert.Contains("HOME", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_any_home_the_temporary_folder_holds_the_data_with_one_warning()
    {
        var log = new RecordingLog();

        var folder = DataFolder.Resolve(log, Environment(null, "rel"), () => null);

        Assert.True(Path.IsPathFullyQualified(folder), folder);
        Assert.StartsWith(Path.GetTempPath(), folder, StringComparison.Ordinal);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void The_account_home_of_this_machine_is_absolute()
    {
        // No account-home function is passed, so the default lookup runs and the result depends on
        // the machine; only its being absolute can be asserted.
        var folder = DataFolder.Resolve(new RecordingLog(), Environment(null, null));

        Assert.True(Path.IsPathFullyQualified(folder), folder);
    }

    /// <summary>
    /// Every other name yields null, as an unset variable would.
    /// </summary>
    private static Func<string, string?> Environment(string? xdg, string? home) => name => name switch
    {
        "XDG_DATA_HOME" => xdg,
        "HOME" => home,
        _ => null,
    };
}
