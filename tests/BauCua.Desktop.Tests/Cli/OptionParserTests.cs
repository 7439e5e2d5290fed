/*
 * Checks how OptionParser turns the command line into one of four results: Run with its
 * LaunchOptions, Help, Version, or Error with a message. The accepted lines come first, then a
 * table of refused ones with a piece of the message each must give. The last tests go through
 * OptionTable and the exit codes, so that the parser, the table and the usage text cannot drift
 * apart when an option is added.
 */
using System.Text.RegularExpressions;
using BauCua.Desktop.Cli;

namespace BauCua.Desktop.Tests.Cli;

public class OptionParserTests
{
    [Fact]
    public void No_arguments_run_with_the_remembered_window_and_sound()
    {
        var run = Assert.IsType<ParseResult.Run>(OptionParser.Parse([]));
        // The comparison is by value against untouched options, so an empty command line must
        // leave each option at its default.
        Assert.Equal(new LaunchOptions(), run.Options);
    }

    [Theory]
    [InlineData("--windowed", false)]
    [InlineData("--fullscreen", true)]
    public void Window_mode(string arg, bool fullscreen) =>
        Assert.Equal(fullscreen ? WindowMode.Fullscreen : WindowMode.Windowed,
            Assert.IsType<ParseResult.Run>(OptionParser.Parse([arg])).Options.Window);

    [Fact]
    public void Every_option_together()
    {
        // Mixes both ways of giving a value, "--data-dir /tmp/d" as two arguments and
        // "--screenshot=/tmp/s.png" as one, with plain flags between them.
        var run = Assert.IsType<ParseResult.Run>(OptionParser.Parse(
            ["--nosound", "--operator", "--data-dir", "/tmp/d", "--screenshot=/tmp/s.png", "--exit-after", "2.5", "--stats", "--windowed"]));
        Assert.Equal(new LaunchOptions
        {
            Window = WindowMode.Windowed,
            NoSound = true,
            Operator = true,
            DataDir = "/tmp/d",
            ScreenshotPath = "/tmp/s.png",
            ExitAfterSeconds = 2.5,
            Stats = true,
        }, run.Options);
    }

    [Fact]
    public void Relative_paths_are_made_absolute_against_the_working_directory()
    {
        // The result must not depend on a later change of the working directory, so the parser
        // joins relative paths to it at once: "saves" becomes the current directory plus "saves".
        var run = Assert.IsType<ParseResult.Run>(OptionParser.Parse(["--data-dir", "saves", "--screenshot", "shot.png"]));
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), run.Options.DataDir);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "shot.png"), run.Options.ScreenshotPath);
    }

    /// <summary>
    /// In the last row help is asked for after another valid option and still decides the result.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("/?")]
    [InlineData("--nosound", "--help")]
    public void Help(params string[] args) => Assert.IsType<ParseResult.Help>(OptionParser.Parse(args));

    // The language asked for, as the command line gives it, and the code the game reads.
    [Theory]
    [InlineData("vi", "--lang", "vi")]
    [InlineData("en", "--lang=en")]
    [InlineData("fil", "--lang", "fil")]
    [InlineData("fil", "--lang=fil")]
    public void A_language_code_of_two_or_three_letters_is_taken_either_way(string code, params string[] args) =>
        Assert.Equal(code, Assert.IsType<ParseResult.Run>(OptionParser.Parse(args)).Options.Language);

    [Fact]
    public void Version() => Assert.IsType<ParseResult.Version>(OptionParser.Parse(["--version"]));

    /// <summary>
    /// Each row holds a piece of the expected message, then the arguments. An option never serves
    /// as another's value, so "--data-dir --nosound" lacks a folder. "NaN" reads as a number yet is
    /// not above 0. "An,,Chi" passes the count of 2 to 6 with three entries and fails on its empty
    /// middle one. "An,an" shows that names differing only in case are the same name. "é" is a
    /// letter but no language code, which takes two or three small letters from a to z.
    /// </summary>
    [Theory]
    [InlineData("unknown option --bogus", "--bogus")]
    [InlineData("unknown option play", "play")]
    [InlineData("unknown option --bench", "--bench")]
    [InlineData("choose one of --windowed and --fullscreen", "--windowed", "--fullscreen")]
    [InlineData("given twice", "--nosound", "--nosound")]
    [InlineData("--data-dir needs a folder", "--data-dir")]
    [InlineData("--data-dir needs a folder", "--data-dir", "--nosound")]
    [InlineData("--data-dir needs a folder", "--data-dir=")]
    [InlineData("--screenshot needs a file path", "--screenshot")]
    [InlineData("give a path ending in .png", "--screenshot", "shot.jpg")]
    [InlineData("--exit-after needs a number of seconds above 0", "--exit-after", "0")]
    [InlineData("--exit-after needs a number of seconds above 0", "--exit-after", "-3")]
    [InlineData("--exit-after needs a number of seconds above 0", "--exit-after", "soon")]
    [InlineData("--exit-after needs a number of seconds above 0", "--exit-after", "NaN")]
    [InlineData("takes no value", "--nosound=yes")]
    [InlineData("--party needs the players' names", "--party")]
    [InlineData("needs 2 to 6 names separated by commas, not 1", "--party", "An")]
    [InlineData("needs 2 to 6 names separated by commas, not 7", "--party", "A,B,C,D,E,F,G")]
    [InlineData("the name \"\" is refused (NameEmpty)", "--party", "An,,Chi")]
    [InlineData("is refused (NameTooLong)", "--party", "An,Nguyễn Thị Minh Khai")]
    [InlineData("the name \"an\" is given twice", "--party", "An,an")]
    [InlineData("--banker names \"Dũng\", who is not one of the players", "--party", "An,Bình", "--banker", "Dũng")]
    [InlineData("--banker goes with --party", "--banker", "An")]
    [InlineData("--lang needs a language code", "--lang")]
    [InlineData("--lang needs a language code", "--lang=")]
    [InlineData("--lang needs a language code", "--lang", "EN")]
    [InlineData("--lang needs a language code", "--lang", "e")]
    [InlineData("--lang needs a language code", "--lang", "engl")]
    [InlineData("--lang needs a language code", "--lang", "é")]
    [InlineData("--lang needs a language code", "--lang", "x1")]
    public void Refused(string message, params string[] args)
    {
        var error = Assert.IsType<ParseResult.Error>(OptionParser.Parse(args));
        Assert.Contains(message, error.Message);
        // The message must fit on one line.
        Assert.DoesNotContain('\n', error.Message);
    }

    /// <summary>
    /// The banker is matched to a player without regard to case or to how an accent is encoded:
    /// "bình" finds "Bình", and the precomposed "Bình" finds a player typed with a separate
    /// combining accent (U+0300). The options keep the banker as it was typed, and null when none
    /// was named.
    /// </summary>
    [Theory]
    [InlineData(null, "--party", "An, Bình ,Chi")]
    [InlineData("bình", "--party=An,Bình,Chi", "--banker", "bình")]
    [InlineData("Bình", "--party", "An,Bi\u0300nh,Chi", "--banker=Bình")]
    public void A_party_table_from_the_command_line(string? banker, params string[] args)
    {
        var run = Assert.IsType<ParseResult.Run>(OptionParser.Parse(args));
        Assert.Equal(3, run.Options.Party!.Count);
        Assert.Equal("An", run.Options.Party[0]);
        Assert.Equal(banker, run.Options.Banker);
    }

    [Fact]
    public void Usage_names_every_exit_code()
    {
        // Each code must stand at the start of an indented usage line with some explanation after
        // it; (?m) lets ^ match at each line rather than only at the start of the text.
        foreach (var code in new[] { ExitCodes.Ok, ExitCodes.BadOption, ExitCodes.NoDisplay, ExitCodes.BrokenAssets, ExitCodes.AlreadyOpen, ExitCodes.LockUnusable, ExitCodes.MissingLibrary })
            Assert.Matches($@"(?m)^\s+{code}\s+\S", OptionParser.Usage);
    }

    [Fact]
    public void Every_option_of_the_table_is_understood_and_listed_in_the_usage()
    {
        foreach (var option in OptionTable.All)
        {
            // A null Value marks an option that takes none. Otherwise the first of the choices
            // parted by '|' serves as a sample, so a Value of "a|b" would pass "a".
            string[] args = option.Value is null ? [option.Name] : [option.Name, option.Value.Split('|')[0]];
            // The sample may be a mere placeholder that the parser refuses as a value, so an error
            // is accepted here as long as the option itself is recognised.
            if (OptionParser.Parse(args) is ParseResult.Error error)
                Assert.DoesNotContain("unknown option", error.Message);
            // The usage line must be two spaces, the name, the value if it is shown, at least one
            // space, then the table's exact text up to the line's end. Value and text are escaped
            // because characters such as '|' or '.' mean something else in a pattern.
            Assert.Matches($@"(?m)^  {option.Name}( {Regex.Escape(option.Value ?? "")})? +{Regex.Escape(option.Text)}$", OptionParser.Usage);
        }
    }

    [Fact]
    public void Only_the_options_with_a_value_take_one_after_an_equals_sign()
    {
        foreach (var option in OptionTable.All.Where(o => o.Value is null))
            Assert.IsType<ParseResult.Error>(OptionParser.Parse([option.Name + "=x"]));
        // The counterpart of the loop: an option with a value does accept the equals sign.
        Assert.Equal("vi", Assert.IsType<ParseResult.Run>(OptionParser.Parse(["--lang=vi"])).Options.Language);
    }
}
