using System.Diagnostics;
using System.Globalization;
using BauCua.Platform;
using BauCua.Testing;

namespace BauCua.Robustness.Tests.KillTest;

/// <summary>
/// The random-playing game in a child process, on its own data folder. It reports, before every frame, the
/// balance with the stakes in play that frame stores; the reports are collected as they come so that a kill
/// loses none of them.
/// </summary>
internal sealed class ChildGame : IDisposable
{
    private readonly Process process;
    private readonly Thread reader;
    private readonly HashSet<int> balances = [];
    private readonly object gate = new();
    private readonly StringWriter errors = new();
    private int reports;
    private int? first;

    public ChildGame(string assets, string dataDir, int seed)
    {
        var start = new ProcessStartInfo(DotnetHost.Path, [Path.Combine(AppContext.BaseDirectory, "BauCua.Robustness.Player.dll"), assets, dataDir, seed.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        process = Process.Start(start) ?? throw new InvalidOperationException("the child game did not start");
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                errors.WriteLine(e.Data);
        };
        process.BeginErrorReadLine();
        reader = new Thread(Read) { IsBackground = true };
        reader.Start();
    }

    /// <summary>Every balance the game reported, and so had at some frame.</summary>
    public IReadOnlySet<int> Balances
    {
        get
        {
            lock (gate)
                return new HashSet<int>(balances);
        }
    }

    /// <summary>The first report: what the table started with.</summary>
    public int? First
    {
        get
        {
            lock (gate)
                return first;
        }
    }

    /// <summary>Waits until the game has reported this many frames; false when it ended or the time ran out first.</summary>
    public bool WaitForReports(int count, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (reports < count)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || process.HasExited)
                    return false;
                Monitor.Wait(gate, left < TimeSpan.FromMilliseconds(50) ? left : TimeSpan.FromMilliseconds(50));
            }
            return true;
        }
    }

    /// <summary>SIGKILL: no handler, no flush, no last write.</summary>
    public void Kill()
    {
        if (process.HasExited)
            throw new InvalidOperationException($"the child game ended by itself with code {process.ExitCode}: {errors}");
        process.Kill();
        process.WaitForExit();
        reader.Join();
    }

    public string Errors => errors.ToString();

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.Dispose();
    }

    private void Read()
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith("b ", StringComparison.Ordinal) || !int.TryParse(line.AsSpan(2), CultureInfo.InvariantCulture, out var balance))
                continue;
            lock (gate)
            {
                balances.Add(balance);
                first ??= balance;
                reports++;
                Monitor.PulseAll(gate);
            }
        }
    }
}
