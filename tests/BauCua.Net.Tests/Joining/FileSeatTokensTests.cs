/*
 * Checks that seat tokens written to a file are found again by later instances, that damaged lines
 * do no harm to good ones, and that the file is private to its user on Unix. Each test works in a
 * scratch folder of its own.
 */
using BauCua.Net.Joining;
using BauCua.Net.Protocol;
using BauCua.Testing;

namespace BauCua.Net.Tests.Joining;

public sealed class FileSeatTokensTests
{
    [Fact]
    public void A_token_is_kept_per_table_code_across_instances_and_a_broken_line_costs_only_its_own_seat()
    {
        using var scratch = new TempFolder("net");
        var path = Path.Combine(scratch.Path, "network-seats.txt");
        var first = SeatToken.New();
        var second = SeatToken.New();
        new FileSeatTokens(path).Keep("ABCD", first);
        new FileSeatTokens(path).Keep("WXYZ", second);
        // Three kinds of damage: a code with an unreadable token, a line with too many words, and
        // an empty line.
        File.AppendAllLines(path, ["QQQQ not-a-token", "much too long a line for a code", ""]);

        var again = new FileSeatTokens(path);

        Assert.Equal(first, again.Find("ABCD"));
        Assert.Equal(second, again.Find("WXYZ"));
        Assert.True(again.Find("QQQQ").IsNone);
        // Keeping a code again replaces its token, which a fresh instance confirms from the file.
        again.Keep("ABCD", second);
        Assert.Equal(second, new FileSeatTokens(path).Find("ABCD"));
    }

    [Fact]
    public void Only_its_user_may_read_the_file()
    {
        // Unix file modes cannot be read on Windows.
        if (OperatingSystem.IsWindows())
            return;
        using var scratch = new TempFolder("net");
        var path = Path.Combine(scratch.Path, "network-seats.txt");

        new FileSeatTokens(path).Keep("ABCD", SeatToken.New());

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }
}
