/*
 * Turns the argument list into one ParseResult: options to run with, a request for help or the
 * version, or the first error met. Parse walks the arguments once, looks each name up in
 * OptionTable and folds it into an immutable LaunchOptions, leaving names it has no case for to
 * NetworkOptions.Take. Apart from the window pair, rules between options are checked after the
 * loop, so typing order does not matter to them.
 */
using System.Globalization;
using BauCua.Game.Party;

namespace BauCua.Desktop.Cli;

/// <summary>Reads the game's command line. Every option may be given once; values follow as the next argument or after '='.</summary>
internal static class OptionParser
{
    /// <summary>
    /// Built once. The options come from OptionTable, but the exit codes are typed out here and
    /// must be kept in step with ExitCodes.
    /// </summary>
    public static string Usage { get; } = $"""
        Usage: BauCua [options]

        {OptionTable.Lines()}

        Exit codes:
          0  the game ended normally
          2  an option was wrong
          3  no display could be opened
          4  a scene, image, sound or font file is broken (its name is printed)
          5  the game is already open on the same data folder (a small window, or a line on stderr, says which)
          6  the data folder's lock file cannot be used: a folder, a link, a FIFO or no permission (it is named)
          7  a library the window needs is missing (X11, OpenGL or its driver; its Debian package is named)
          8  a network table could not be hosted or joined, or its host left
        """;

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Keeps names as the table spells them, without values, so "--lang vi --lang=en" counts as
        // given twice.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (given, inlineValue) = Split(args[i]);
            if (OptionTable.Find(given) is not { } option)
                return new ParseResult.Error($"unknown option {args[i]} (see --help)");
            var name = option.Name;
            if (!seen.Add(name))
                return new ParseResult.Error($"option {name} given twice");

            // Gives the text after '=' if there is one, else the next argument, moving i past it
            // so the loop does not read it as an option. A second call could swallow another
            // argument, so call it once per option.
            string? TakeValue()
            {
                if (inlineValue is not null)
                    return inlineValue;
                // An argument starting with "--" is left as the next option, so such a value needs
                // the '=' form. A single dash is taken: "--exit-after -5" reaches the range check.
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return args[++i];
                return null;
            }

            // Options without a value never call TakeValue, so without this test "--nosound=1"
            // would pass with its value ignored.
            if (inlineValue is not null && option.Value is null)
                return new ParseResult.Error($"option {name} takes no value");

            switch (name)
            {
                case "--help":
                    // Returns at once, so later arguments are not checked; an error before this
                    // one has already won.
                    return new ParseResult.Help();
                case "--version":
                    return new ParseResult.Version();
                case "--windowed" or "--fullscreen":
                    // Only the opposite switch can have set this, since a repeat of the same one
                    // was stopped above.
                    if (options.Window != WindowMode.Remembered)
                        return new ParseResult.Error("choose one of --windowed and --fullscreen");
                    options = options with { Window = name == "--windowed" ? WindowMode.Windowed : WindowMode.Fullscreen };
                    break;
                case "--nosound":
                    options = options with { NoSound = true };
                    break;
                case "--operator":
                    options = options with { Operator = true };
                    break;
                case "--stats":
                    options = options with { Stats = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--lang":
                    var language = TakeValue();
                    // Checks the shape only: "vi" passes, "EN" and "en-US" fail.
                    if (language is null || language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetterLower))
                        return new ParseResult.Error("--lang needs a language code, such as vi or en");
                    options = options with { Language = language };
                    break;
                case "--data-dir":
                    var dir = TakeValue();
                    if (string.IsNullOrWhiteSpace(dir))
                        return new ParseResult.Error("--data-dir needs a folder");
                    options = options with { DataDir = Path.GetFullPath(dir) };
                    break;
                case "--screenshot":
                    var shot = TakeValue();
                    if (string.IsNullOrWhiteSpace(shot))
                        return new ParseResult.Error("--screenshot needs a file path");
                    if (!shot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return new ParseResult.Error("--screenshot saves PNG files: give a path ending in .png");
                    options = options with { ScreenshotPath = Path.GetFullPath(shot) };
                    break;
                case "--exit-after":
                    var text = TakeValue();
                    // NaN parses as a number and NaN <= 0 is false, so the finite test is what
                    // stops it, and infinity too.
                    if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                        || !double.IsFinite(seconds) || seconds <= 0)
                        return new ParseResult.Error("--exit-after needs a number of seconds above 0");
                    options = options with { ExitAfterSeconds = seconds };
                    break;
                case "--party":
                    var players = TakeValue();
                    if (string.IsNullOrWhiteSpace(players))
                        return new ParseResult.Error("--party needs the players' names, separated by commas");
                    // "An, Chi" becomes "An" and "Chi"; the empty name in "An,,Chi" stays in the
                    // list and goes to PartyCommandLine.Check after the loop.
                    options = options with { Party = [.. players.Split(',').Select(name => name.Trim())] };
                    break;
                case "--banker":
                    var banker = TakeValue();
                    if (string.IsNullOrWhiteSpace(banker))
                        return new ParseResult.Error("--banker needs the name of one of the players");
                    options = options with { Banker = banker };
                    break;
                default:
                    // TakeValue is passed uncalled, so i moves only for options that ask for a
                    // value. Null comes back when the table lists a name that neither switch has a
                    // case for.
                    if (NetworkOptions.Take(options.Network, name, TakeValue) is not { } network)
                        return new ParseResult.Error($"unknown option {args[i]} (see --help)");
                    if (network.Error is { } wrong)
                        return new ParseResult.Error(wrong);
                    options = options with { Network = network.Options };
                    break;
            }
        }
        if (options.Banker is not null && options.Party is null)
            return new ParseResult.Error("--banker goes with --party");
        if (options.Party is { } party && PartyCommandLine.Check(party, options.Banker) is { } badParty)
            return new ParseResult.Error(badParty);
        // Any looks at the three modes only, so --party with --port or --timeout still passes.
        if (options.Party is not null && options.Network.Any)
            return new ParseResult.Error("--party plays at this computer: it goes with none of --serve, --find and --join");
        return options.Network.Problem() is { } problem ? new ParseResult.Error(problem) : new ParseResult.Run(options);
    }

    private static (string Name, string? Value) Split(string arg)
    {
        // The first '=' splits, so "--data-dir=a=b" gives "a=b". "--party=" gives an empty value,
        // not null, so TakeValue leaves the next argument alone.
        var eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 0 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }
}
