using System.Diagnostics;
using BauCua.Testing;

namespace BauCua.Net.Tests.Support;

/// <summary>
/// The real game run as a child process (a host with --serve, a seat with --join), its typed commands written to
/// its standard input and its lines read as they come. Disposing kills whatever is still running.
/// </summary>
public sealed class ChildGame : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = [];

    private ChildGame(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(DotnetHost.Path, [Path.Combine(AppContext.BaseDirectory, "BauCua.dll"), .. args])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment.Remove("DISPLAY");
        process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        process.OutputDataReceived += (_, e) => Keep(e.Data);
        process.ErrorDataReceived += (_, e) => Keep(e.Data is null ? null : "stderr: " + e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static ChildGame Serve(params string[] more) => new(["--serve", "--port", "0", "--bind", "127.0.0.1", .. more]);

    public static ChildGame Join(int port, string name, string dataDir, double timeoutSeconds = 1.5) =>
        new(["--join", $"127.0.0.1:{port}", "--name", name, "--data-dir", dataDir, "--lang", "en",
            "--timeout", timeoutSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

    /// <summary>Lists the tables that answer at <paramref name="host"/> (always a loopback address in tests).</summary>
    public static ChildGame Find(System.Net.IPEndPoint host) => new(["--find", host.ToString(), "--lang", "en"]);

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    public int? ExitCode => process.HasExited ? process.ExitCode : null;

    public void Type(string line)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
    }

    /// <summary>The first line that <paramref name="wanted"/> accepts, waiting for it up to <paramref name="withinMs"/>.</summary>
    public string WaitFor(Func<string, bool> wanted, int withinMs = 10_000, string what = "a line")
    {
        var until = Environment.TickCount64 + withinMs;
        while (Environment.TickCount64 < until)
        {
            if (Lines.FirstOrDefault(wanted) is { } found)
                return found;
            Thread.Sleep(10);
        }
        throw new TimeoutException($"waited {withinMs} ms for {what}; the child said:\n{string.Join("\n", Lines)}");
    }

    /// <summary>SIGKILL: the process ends at once, with no chance to say goodbye.</summary>
    public void Kill() => process.Kill();

    public void Terminate() => Signal("-TERM");

    /// <summary>SIGSTOP, then SIGCONT: the process freezes as a machine on a bad link seems to, and comes back.</summary>
    public void Freeze() => Signal("-STOP");

    public void Thaw() => Signal("-CONT");

    private void Signal(string signal) =>
        Process.Start("kill", [signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();

    public bool WaitForExit(int withinMs) => process.WaitForExit(withinMs);

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit(5000);
        process.Dispose();
    }

    private void Keep(string? line)
    {
        if (line is null)
            return;
        lock (lines)
            lines.Add(line);
    }
}
