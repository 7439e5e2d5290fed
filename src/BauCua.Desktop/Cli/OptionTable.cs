namespace BauCua.Desktop.Cli;

/// <summary>One option of the command line: its name, the placeholder of its value (null when it takes none) and its help line.</summary>
internal sealed record OptionSpec(string Name, string? Value, string Text);

/// <summary>
/// Every option the game knows, in the order --help lists them. The parser refuses any name not here, and the
/// shell completions are made from the --help this table writes, so a new option is added here first.
/// </summary>
internal static class OptionTable
{
    public static IReadOnlyList<OptionSpec> All { get; } =
    [
        new("--help", null, "show this help and exit (also -h and /?)"),
        new("--version", null, "show the version and exit"),
        new("--windowed", null, "start in a window"),
        new("--fullscreen", null, "start full screen (F11 toggles while playing)"),
        new("--nosound", null, "play without sound"),
        new("--data-dir", "DIR", "keep the balance and settings in DIR"),
        new("--operator", null, "allow the operator panel"),
        new("--screenshot", "PATH", "save the picture to PATH on F12, or whenever PATH.request appears"),
        new("--exit-after", "SECS", "quit by itself after SECS seconds"),
        new("--stats", null, "print the time to the first frame and the work per frame"),
        new("--lang", "vi|en", "show the game in Vietnamese or English, and keep that choice"),
        new("--verbose", null, "print everything the window and sound libraries say"),
        new("--party", "NAMES", "open a party table with these players, as in \"An,Bình,Chi\" (saved ones by name, else new at 5000)"),
        new("--banker", "NAME", "with --party: this player banks (else the house does)"),
        new("--serve", null, "host a party table on the network with no window; Ctrl+C or SIGTERM ends it"),
        new("--port", "P", "the UDP port to host on, with --serve or from the party set-up, and to find tables on (default 47474)"),
        new("--bind", "ADDR", "host on this one address only"),
        new("--find", "[HOST:PORT]", "list the party tables on this network (or ask HOST:PORT only) and exit"),
        new("--join", "HOST:PORT", "join the party table hosted at HOST:PORT, playing in the terminal"),
        new("--name", "NAME", "your name at the table you join"),
        new("--code", "CODE", "the table code the host shows (optional)"),
        new("--timeout", "SECS", "drop a silent network connection after SECS seconds (default 5)"),
    ];

    /// <summary>Names that stand for another option.</summary>
    public static IReadOnlyDictionary<string, string> Aliases { get; } =
        new Dictionary<string, string>(StringComparer.Ordinal) { ["-h"] = "--help", ["/?"] = "--help" };

    public static OptionSpec? Find(string name) =>
        All.FirstOrDefault(o => o.Name == (Aliases.TryGetValue(name, out var alias) ? alias : name));

    /// <summary>The options block of --help: one line each, the help texts in one column.</summary>
    public static string Lines()
    {
        var width = All.Max(o => Head(o).Length) + 2;
        return string.Join('\n', All.Select(o => "  " + Head(o).PadRight(width) + o.Text));
    }

    private static string Head(OptionSpec o) => o.Value is null ? o.Name : $"{o.Name} {o.Value}";
}
