/*
 * Builds the one-line machine description for the results document, taking CPU and memory from
 * Linux's /proc and the rest from Environment; a file that can't be read or a key not found gives
 * an "unknown" text instead of an exception.
 */
using System.Globalization;

namespace BauCua.Bench.Report;

/// <summary>The machine the figures were taken on, as one line.</summary>
internal static class Machine
{
    public static string Describe()
    {
        var cpu = FirstValue("/proc/cpuinfo", "model name") ?? "unknown CPU";
        // The value carries a unit, as in "16384000 kB", so only the first word is parsed; that
        // example prints as 15.6 GiB.
        var memKb = FirstValue("/proc/meminfo", "MemTotal")?.Split(' ')[0];
        var mem = long.TryParse(memKb, NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb)
            ? $"{kb / 1024.0 / 1024.0:F1} GiB"
            : "unknown memory";
        return $"{Environment.ProcessorCount} cores ({cpu}), {mem} memory, {Environment.OSVersion}, .NET {Environment.Version}";
    }

    private static string? FirstValue(string file, string key)
    {
        try
        {
            foreach (var line in File.ReadLines(file))
            {
                var colon = line.IndexOf(':');
                if (colon > 0 && line[..colon].Trim() == key)
                    return line[(colon + 1)..].Trim();
            }
        }
        catch (IOException)
        {
        }
        return null;
    }
}
