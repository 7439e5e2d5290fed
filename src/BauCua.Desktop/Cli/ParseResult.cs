namespace BauCua.Desktop.Cli;

/// <summary>What to do with a command line: run with options, print help or version, or refuse with an error.</summary>
internal abstract record ParseResult
{
    public sealed record Run(LaunchOptions Options) : ParseResult;

    public sealed record Help : ParseResult;

    public sealed record Version : ParseResult;

    public sealed record Error(string Message) : ParseResult;
}
