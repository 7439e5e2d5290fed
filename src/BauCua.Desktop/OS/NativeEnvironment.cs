using System.Runtime.InteropServices;

namespace BauCua.Desktop.OS;

/// <summary>
/// Sets variables that native libraries read. The runtime keeps its own copy of the environment, so a
/// driver loaded later would not see a variable set through <see cref="Environment"/>.
/// </summary>
internal static partial class NativeEnvironment
{
    /// <summary>Sets the variable unless the user already did.</summary>
    public static void SetDefault(string name, string value)
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(name) is null)
            _ = setenv(name, value, 0);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
