namespace BauCua.Bench.Window;

/// <summary>
/// The table's window with its frame check: every picture shown in the benchmark's turn compared byte for byte
/// with the scene drawn in full. Prints the counts; fails when a picture differs.
/// </summary>
internal static class FrameCheckRun
{
    private const string tag = "frame-check";

    public static int Print()
    {
        var output = WindowRun.Table("--check-frames");
        Console.WriteLine(output.Line(tag));
        return output.ExitCode;
    }
}
