using System.Diagnostics;

namespace BauCua.Bench.Window;

/// <summary>Starts a window program and collects what it prints.</summary>
internal static class WindowRun
{
    private static readonly TimeSpan limit = TimeSpan.FromSeconds(180);

    public static WindowOutput Run(string executable, IReadOnlyList<string> args)
    {
        var info = new ProcessStartInfo(executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        // Both windows get the software renderer's cheapest setting, which the game also picks by itself.
        info.Environment["LP_NUM_THREADS"] = "0";

        var spawned = Stopwatch.GetTimestamp();
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {executable}");
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{Path.GetFileName(executable)} ran longer than {limit.TotalSeconds} s");
        }
        return new WindowOutput(Path.GetFileName(executable), process.ExitCode, stdout.Result, stderr.Result, spawned);
    }

    /// <summary>Runs this build of the table's window in a window, on a fresh balance of its own, with these options added.</summary>
    public static WindowOutput Table(string executable, params string[] options)
    {
        var data = Directory.CreateTempSubdirectory("baucua-bench-");
        try
        {
            return Run(executable, ["--windowed", "--data-dir", data.FullName, .. options]);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
