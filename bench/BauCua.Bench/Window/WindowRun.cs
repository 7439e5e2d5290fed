using System.Diagnostics;

namespace BauCua.Bench.Window;

/// <summary>Starts a window program that prints a <see cref="FrameFigures.Tag"/> line, and reads that line.</summary>
internal static class WindowRun
{
    private static readonly TimeSpan limit = TimeSpan.FromSeconds(90);

    public static FrameFigures Run(string executable, IEnumerable<string> args)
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
        var line = stdout.Result.Split('\n').FirstOrDefault(l => l.StartsWith(FrameFigures.Tag, StringComparison.Ordinal));
        if (process.ExitCode != 0 || line is null)
        {
            throw new InvalidOperationException(
                $"{Path.GetFileName(executable)} exited with {process.ExitCode} and no figures: {stderr.Result.Trim()} {stdout.Result.Trim()}");
        }
        return FrameFigures.Parse(line, spawned);
    }
}
