using System.Reflection;

namespace BauCua.Desktop;

/// <summary>How the game names itself: its version, set from the repository's VERSION file by the build, and its window title.</summary>
internal static class AppIdentity
{
    /// <summary>The version without the build's source revision suffix.</summary>
    public static string Version { get; } =
        typeof(AppIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "unknown";

    public static string WindowTitle { get; } = $"Bầu Cua {Version} — Tiền ảo";
}
