/*
 * Turns the line of key=value counters a window process prints into per-frame, per-second and
 * megabyte figures. From throws on a non-zero exit code, then hands the tagged line to Parse;
 * LaunchFigures calls Parse itself with a line under another tag. A counter missing from the line
 * reads as 0, and an average with nothing to divide by becomes NaN, which ResultTable.Num prints
 * as "n/a".
 */
using System.Globalization;

namespace BauCua.Bench.Window;

/// <summary>What one window process reported about its frames, and how long it took to show the first.</summary>
internal sealed record FrameFigures(
    double StartupMs,
    int Frames,
    double CpuMsPerFrame,
    double BytesPerFrame,
    int IdleFrames,
    double BytesPerIdleFrame,
    double PeakRssMb,
    int PressesTaken,
    int Presses,
    double CpuMsPerSecond,
    int AwayFrames,
    double WindowRssMb,
    double FirstFrameRssMb)
{
    public const string Tag = "bench-frames";

    /// <summary>The figures a window program printed; one that failed has none.</summary>
    public static FrameFigures From(WindowOutput output) => output.ExitCode == 0
        ? Parse(output.Line(Tag), output.Spawned)
        : throw new InvalidOperationException($"{output.Program} exited with {output.ExitCode}: {output.Stderr.Trim()} {output.Stdout.Trim()}");

    /// <summary>Reads the probe's line; <paramref name="spawnTicks"/> is when the process was started, in the same ticks.</summary>
    public static FrameFigures Parse(string line, long spawnTicks)
    {
        // Skips the tag unchecked; after it, a word without "=", a value that isn't a whole number
        // or a repeated key throws.
        var values = line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Skip(1)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(kv => kv[0], kv => long.Parse(kv[1], CultureInfo.InvariantCulture), StringComparer.Ordinal);
        long Get(string key) => values.TryGetValue(key, out var v) ? v : 0;

        var frames = (int)Get("frames");
        var idle = (int)Get("idle-frames");
        // Ticks per millisecond: at a frequency of 1,000,000,000, a first frame 250,000,000 ticks
        // after the spawn gives 250 ms.
        var perMs = Get("tick-frequency") / 1000.0;
        // With cpu-us=60000, 120 frames give 0.5 ms per frame, and wall-us=2000000 gives 30 ms per
        // second.
        return new FrameFigures(
            StartupMs: (Get("first-frame-ticks") - spawnTicks) / perMs,
            Frames: frames,
            CpuMsPerFrame: frames > 0 ? Get("cpu-us") / 1000.0 / frames : double.NaN,
            BytesPerFrame: frames > 0 ? (double)Get("managed-bytes") / frames : double.NaN,
            IdleFrames: idle,
            BytesPerIdleFrame: idle > 0 ? (double)Get("idle-bytes") / idle : double.NaN,
            PeakRssMb: Get("peak-rss-kb") / 1024.0,
            PressesTaken: (int)Get("presses-taken"),
            Presses: (int)Get("presses"),
            CpuMsPerSecond: Get("wall-us") > 0 ? Get("cpu-us") / 1000.0 / (Get("wall-us") / 1e6) : double.NaN,
            AwayFrames: (int)Get("away-frames"),
            WindowRssMb: Get("rss-window-kb") / 1024.0,
            FirstFrameRssMb: Get("rss-first-frame-kb") / 1024.0);
    }
}
