using System.Diagnostics;
using BauCua.Testing;

namespace BauCua.Robustness.Tests.Support;

/// <summary>
/// The real game executable run as a child process with no display, so that whatever it does ends in an
/// exit code and a message on standard error. A crash of the child is read as its exit code, never felt here.
/// </summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        public override string ToString() => $"exit {ExitCode}; stderr: {Errors.Trim()}; stdout: {Output.Trim()}";
    }

    /// <summary>
    /// Runs <c>BauCua.dll</c> from <paramref name="folder"/> (the test's own output folder when null), through
    /// the command <paramref name="through"/> when one is given (one that runs the rest as another user, say).
    /// </summary>
    public static Result Run(IEnumerable<string> args, string? folder = null, TimeSpan? timeout = null, string[]? through = null)
    {
        var game = Path.Combine(folder ?? AppContext.BaseDirectory, "BauCua.dll");
        string[] command = [.. through ?? [], DotnetHost.Path, game, .. args];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout ?? TimeSpan.FromSeconds(60)))
        {
            process.Kill();
            throw new TimeoutException("the game did not end by itself");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
