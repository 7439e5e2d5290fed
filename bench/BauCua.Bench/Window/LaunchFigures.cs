using System.Diagnostics;
using BauCua.Bench.Report;
using BauCua.Bench.Support;
using static BauCua.Bench.Report.ResultTable;

namespace BauCua.Bench.Window;

/// <summary>
/// How the game is started: <c>./play</c> on an unchanged tree and when it must ask MSBuild, against the game
/// it built started directly; and the Linux package (made here by <c>scripts/package</c>, unpacked into an
/// empty folder) against the same built game. Each figure is the median of its runs, taken in turns.
/// </summary>
internal static class LaunchFigures
{
    public static void AddTo(ResultTable table, int rounds)
    {
        var root = RepoFolders.Root;
        var version = File.ReadAllText(Path.Combine(root, "VERSION")).Trim();
        var play = Path.Combine(root, "play");
        var built = Path.Combine(root, ".out", "game", "BauCua");
        var stamp = Path.Combine(root, ".out", "game", ".build-stamp");

        var packaging = Stopwatch.StartNew();
        Shell(root, "scripts/package linux-x64 win-x64 >&2");
        packaging.Stop();
        var packages = Path.Combine(root, ".out", "package");
        var linuxArchive = new FileInfo(Path.Combine(packages, $"baucua-{version}-linux-x64.tar.gz"));
        var windowsArchive = new FileInfo(Path.Combine(packages, $"baucua-{version}-win-x64.zip"));
        var unpacked = Directory.CreateTempSubdirectory("baucua-bench-package-");
        try
        {
            Shell(root, $"tar -xzf '{linuxArchive.FullName}' -C '{unpacked.FullName}'");
            var packaged = Path.Combine(unpacked.FullName, $"baucua-{version}-linux-x64", "BauCua");
            // A first start builds what changed, so the measured ones find the tree unchanged.
            Shell(root, "./play --version >/dev/null");

            var direct = new List<FrameFigures>();
            var unchanged = new List<FrameFigures>();
            var unstamped = new List<FrameFigures>();
            var package = new List<FrameFigures>();
            for (var i = 0; i < rounds; i++)
            {
                direct.Add(Run(built));
                unchanged.Add(Run(play));
                File.Delete(stamp);
                unstamped.Add(Run(play));
                package.Add(Run(packaged));
            }

            var d = Stats.Median(direct.Select(r => r.StartupMs));
            var u = Stats.Median(unchanged.Select(r => r.StartupMs));
            var m = Stats.Median(unstamped.Select(r => r.StartupMs));
            var p = Stats.Median(package.Select(r => r.StartupMs));
            // Runs of the same round are compared with each other, so the machine's drift falls out.
            var playCost = Stats.Median(unchanged.Select((r, i) => r.StartupMs - direct[i].StartupMs));
            var buildCost = Stats.Median(unstamped.Select((r, i) => r.StartupMs - direct[i].StartupMs));
            table.Add("Launch: ./play to first frame, unchanged tree", $"{Num(u)} ms", $"built game {Num(d)} ms",
                $"{Signed(playCost)} ms", "≤ +100 ms", playCost <= 100);
            table.Add("Launch: ./play to first frame, when it asks MSBuild", $"{Num(m)} ms", $"built game {Num(d)} ms",
                $"{Signed(buildCost)} ms", "", null);
            table.Add("Package: linux-x64 start-up to first frame (Native AOT)", $"{Num(p)} ms", $"built game {Num(d)} ms",
                $"{Num(p / d, "F2")}×", "", null);
            var pr = Stats.Median(package.Select(r => r.PeakRssMb));
            var dr = Stats.Median(direct.Select(r => r.PeakRssMb));
            table.Add("Package: linux-x64 peak RSS", $"{Num(pr, "F0")} MB", $"built game {Num(dr, "F0")} MB",
                $"{Num(pr / dr, "F2")}×", "", null);
            table.Add("Package: archive sizes", $"linux-x64 {Num(linuxArchive.Length / 1048576.0, "F1")} MB",
                $"win-x64 {Num(windowsArchive.Length / 1048576.0, "F1")} MB", "", "", null);
            table.Add("Package: scripts/package linux-x64 win-x64", $"{Num(packaging.Elapsed.TotalSeconds)} s", "", "", "", null);
            table.Note($"Launch: medians of {rounds} runs of each, in turns, with the game's --stats, quitting after the first frame (the ./play costs are medians of " +
                       "each round's difference to the built game's run); \"asks MSBuild\" is ./play with " +
                       "its build stamp removed, so MSBuild finds nothing to build. The package is the linux-x64 archive " +
                       "unpacked into an empty folder; the built game is what ./play starts.");
        }
        finally
        {
            unpacked.Delete(recursive: true);
        }
    }

    private static string Signed(double value) => value.ToString("+#,0;-#,0;0", System.Globalization.CultureInfo.InvariantCulture);

    private static FrameFigures Run(string executable)
    {
        var data = Directory.CreateTempSubdirectory("baucua-bench-");
        try
        {
            // The game's own --stats says when its first frame was shown and how much memory it took; it quits after it.
            var output = WindowRun.Run(executable, ["--stats", "--exit-after", "0.001", "--windowed", "--data-dir", data.FullName]);
            return FrameFigures.Parse(output.Line("figures"), output.Spawned);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static void Shell(string folder, string command)
    {
        var info = new ProcessStartInfo("bash", ["-c", command]) { WorkingDirectory = folder, UseShellExecute = false };
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"could not run {command}");
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{command} exited with {process.ExitCode}");
    }
}
