/*
 * Holds the network settings of a command line, along with how each is read and which may stand
 * together. The parser hands Take each name it has no case for; Take returns a changed copy of the
 * record, which the parser passes in again with the next network option. Problem has to wait until
 * the last argument is read, because its rules compare options that may come in any order.
 */
using System.Globalization;
using System.Net;

namespace BauCua.Desktop.Cli;

/// <summary>The network table's part of the command line: serve a table with no window, or join one.</summary>
internal sealed record NetworkOptions
{
    public bool Serve { get; init; }

    /// <summary>
    /// Null when not given; Problem uses this to tell an absent port from one given as 0.
    /// </summary>
    public int? Port { get; init; }

    public IPAddress? Bind { get; init; }

    public IPEndPoint? Join { get; init; }

    /// <summary>List the tables found, asking every network, or only <see cref="FindAt"/> when given.</summary>
    public bool Find { get; init; }

    public IPEndPoint? FindAt { get; init; }

    public string? Name { get; init; }

    public string? Code { get; init; }

    /// <summary>
    /// Whole milliseconds from 500 to 120000, or null when not given.
    /// </summary>
    public int? TimeoutMs { get; init; }

    /// <summary>Whether the game runs as a network host or client rather than opening its window.</summary>
    public bool Any => Serve || Find || Join is not null;

    /// <summary>Takes one network option; null when <paramref name="name"/> is none, else an error or nothing.</summary>
    public static (NetworkOptions Options, string? Error)? Take(NetworkOptions options, string name, Func<string?> value)
    {
        // Calling value() may move the parser past an argument, so each case calls it at most
        // once, and --serve not at all.
        switch (name)
        {
            case "--serve":
                return (options with { Serve = true }, null);
            case "--port":
                // NumberStyles.None takes digits only, so "+80" fails, as does a missing value,
                // which arrives as null.
                return int.TryParse(value(), NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port is >= 0 and <= 65535
                    ? (options with { Port = port }, null)
                    : (options, "--port needs a port number from 0 to 65535");
            case "--bind":
                return IPAddress.TryParse(value() ?? "", out var bind)
                    ? (options with { Bind = bind }, null)
                    : (options, "--bind needs an IP address, such as 192.168.1.20");
            case "--find":
                // The value is optional: null asks every network, while the empty text of
                // "--find=" is a value and fails to parse.
                if (value() is not { } at)
                    return (options with { Find = true }, null);
                return IPEndPoint.TryParse(at, out var asked) && asked.Port > 0
                    ? (options with { Find = true, FindAt = asked }, null)
                    : (options, "--find takes the address and port to ask, such as 192.168.1.20:47474, or nothing");
            case "--join":
                return IPEndPoint.TryParse(value() ?? "", out var host) && host.Port > 0
                    ? (options with { Join = host }, null)
                    : (options, "--join needs the host's address and port, such as 192.168.1.20:47474");
            case "--name":
                var typed = value();
                return string.IsNullOrWhiteSpace(typed) ? (options, "--name needs your name") : (options with { Name = typed }, null);
            case "--code":
                var code = value();
                return string.IsNullOrWhiteSpace(code) ? (options, "--code needs the table code") : (options with { Code = code }, null);
            case "--timeout":
                // The range test refuses NaN too; the cast drops part milliseconds, so 1.2345
                // gives 1234.
                return double.TryParse(value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0.5 and <= 120
                    ? (options with { TimeoutMs = (int)(seconds * 1000) }, null)
                    : (options, "--timeout needs a number of seconds from 0.5 to 120");
            default:
                return null;
        }
    }

    /// <summary>What is wrong with the options taken together, or null.</summary>
    public string? Problem()
    {
        // Counts the modes chosen: --serve with --find gives 1 + 0 + 1 = 2 and is refused, while
        // none gives 0 and passes.
        if ((Serve ? 1 : 0) + (Join is null ? 0 : 1) + (Find ? 1 : 0) > 1)
            return "choose one of --serve, --find and --join";
        if (Join is not null && Name is null)
            return "--join needs --name NAME";
        if (!Serve && Bind is not null)
            return "--bind goes with --serve";
        if ((Find || Join is not null) && Port is not null)
            return "--port is the port a table is hosted on: it goes with --serve, or with the window's Host on the network";
        if (Join is null && (Name is not null || Code is not null))
            return "--name and --code go with --join";
        return null;
    }
}
