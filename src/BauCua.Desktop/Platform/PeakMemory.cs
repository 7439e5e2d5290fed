using System.Globalization;

namespace BauCua.Desktop.Platform;

/// <summary>The most memory this process has held at once, as the system counts it.</summary>
internal static class PeakMemory
{
    /// <summary>The peak resident set in KiB, or -1 where the system does not say (it is read from /proc).</summary>
    public static long Kb()
    {
        const string key = "VmHWM:";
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
