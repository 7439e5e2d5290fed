using System.Diagnostics;

namespace BauCua.Robustness.Tests.BadFiles;

/// <summary>Things that are not regular files, made where a game file should be.</summary>
internal static class NotRegularFiles
{
    /// <summary>Kinds of bad path, by name; each makes its thing at the path it is given.</summary>
    public static TheoryData<string> Kinds => new() { "fifo", "device", "link to a device", "link to a large file", "link loop", "folder", "dangling link" };

    /// <summary>Makes the thing; returns the few words the refusal is expected to hold (null: treated as missing).</summary>
    public static string? Make(string kind, string path, string scratch)
    {
        switch (kind)
        {
            case "fifo":
                Run("mkfifo", path);
                return "FIFO";
            case "device":
                // A device node needs root; a link to one is the same thing to a reader that follows links.
                File.CreateSymbolicLink(path, "/dev/null");
                return "device";
            case "link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                return "device";
            case "link to a large file":
                var large = Path.Combine(scratch, "large.bin");
                using (var stream = File.Create(large))
                    stream.SetLength(51L * 1024 * 1024);
                File.CreateSymbolicLink(path, large);
                return "larger than";
            case "link loop":
                var other = path + ".other";
                File.CreateSymbolicLink(path, other);
                File.CreateSymbolicLink(other, path);
                return "loop";
            case "folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "keep.txt"), "mine");
                return "folder";
            case "dangling link":
                File.CreateSymbolicLink(path, Path.Combine(scratch, "nothing-here"));
                return null;
            default:
                throw new ArgumentException($"no kind {kind}", nameof(kind));
        }
    }

    /// <summary>Runs the action, failing the test instead of hanging when it does not end in time (a FIFO read waits forever).</summary>
    public static T WithinSeconds<T>(double seconds, Func<T> action)
    {
        var task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), $"still running after {seconds} s: the read waits forever");
        return task.Result;
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { UseShellExecute = false }) ?? throw new InvalidOperationException($"{program} did not start");
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
