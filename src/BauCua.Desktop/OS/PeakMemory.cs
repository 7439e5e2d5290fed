using System.Globalization;

namespace BauCua.Desktop.OS;

/// <summary>The most memory this process has held at once, and what it holds now, as the system counts it.</summary>
internal static class PeakMemory
{
    /// <summary>The peak resident set in KiB, or -1 where the system does not say (it is read from /proc).</summary>
    public static long Kb() => Read("VmHWM:");

    /// <summary>The resident set now in KiB, or -1 where the system does not say.</summary>
    public static long NowKb() => Read("VmRSS:");

    private static long Read(string key)
    {
        try
        {
            foreach (var row in File.ReadLines("/proc/self/status"))
            {
                if (row.StartsWith(key, StringComparison.Ordinal))
                    return long.Parse(row[key.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
        }
        catch (IOException)
        {
        }
        return -1;
    }
}
