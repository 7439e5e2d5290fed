/*
 * Checks that the console log writes plain lines to its first writer and warnings, prefixed, to
 * its second, each ending in the platform's line break.
 */
using BauCua.Engine.Services;

namespace BauCua.Engine.Tests.Services;

public sealed class ConsoleLogTests
{
    [Fact]
    public void Plain_lines_go_to_output_and_warnings_to_errors_with_a_prefix()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var log = new ConsoleLog(output, errors);

        log.Log("die1: 3");
        log.LogWarning("die2: 5");

        Assert.Equal("die1: 3" + Environment.NewLine, output.ToString());
        Assert.Equal("warning: die2: 5" + Environment.NewLine, errors.ToString());
    }
}
