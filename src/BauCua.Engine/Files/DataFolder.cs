using System.Runtime.InteropServices;
using BauCua.Platform;

namespace BauCua.Engine.Files;

/// <summary>
/// Where the game keeps its data when no folder is given: <c>$XDG_DATA_HOME/baucua</c>, else
/// <c>$HOME/.local/share/baucua</c> (on Windows <c>%APPDATA%\BauCua</c>). Either variable counts only when it is an absolute path; a relative one
/// would put the data wherever the game happened to be started. When neither serves, the home folder the
/// system's user database gives stands in, and failing that the temporary folder, with one warning.
/// </summary>
public static partial class DataFolder
{
    private const string name = "baucua";

    /// <summary>The folder, always absolute; <paramref name="log"/> hears once when a fallback is used.</summary>
    public static string Resolve(ILog? log = null, Func<string, string?>? environment = null, Func<string?>? accountHome = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (OperatingSystem.IsWindows())
            return WindowsDataFolder.Resolve(environment);
        var xdg = environment("XDG_DATA_HOME");
        if (IsAbsolute(xdg))
            return Path.Combine(xdg!, name);
        var home = environment("HOME");
        if (IsAbsolute(home))
            return Path.Combine(home!, ".local", "share", name);

        var said = string.IsNullOrEmpty(home) ? "HOME is not set" : $"HOME is \"{home}\", which is not an absolute path";
        var account = (accountHome ?? AccountHome)();
        if (IsAbsolute(account))
        {
            var folder = Path.Combine(account!, ".local", "share", name);
            log?.LogWarning($"{said}; keeping the game's data in {folder}, under the home folder of the account");
            return folder;
        }
        var temporary = Path.Combine(Path.GetTempPath(), $"{name}-{Environment.UserName}");
        log?.LogWarning($"{said} and the account has no home folder; keeping the game's data in {temporary}, which the system may clear");
        return temporary;
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);

    // The home folder of the account in the user database, which does not depend on the environment.
    private static string? AccountHome()
    {
        // struct passwd: five pointers and two ids before pw_dir, laid out alike on every 64-bit Linux.
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8)
            return null;
        try
        {
            var entry = getpwuid(getuid());
            return entry == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, 32));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libc")]
    private static partial uint getuid();

    [LibraryImport("libc")]
    private static partial IntPtr getpwuid(uint uid);
}
