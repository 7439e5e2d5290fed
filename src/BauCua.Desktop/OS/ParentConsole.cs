using System.Runtime.InteropServices;

namespace BauCua.Desktop.OS;

/// <summary>
/// On Windows the game is a windowed program, which gets no console of its own; what it prints for --help,
/// --version or a wrong option goes to the console it was started from, unless its output was redirected.
/// </summary>
internal static partial class ParentConsole
{
    private const int stdOutput = -11;
    private const uint attachParentProcess = uint.MaxValue;
    private const uint fileTypeUnknown = 0;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows())
            return;
        if (GetFileType(GetStdHandle(stdOutput)) != fileTypeUnknown)
            return;
        AttachConsole(attachParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetStdHandle(int handle);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(IntPtr handle);
}
