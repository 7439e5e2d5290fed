using System.Reflection;

namespace BauCua.Desktop;

/// <summary>How the game names itself: its version, set from the repository's VERSION file by the build, and its window title.</summary>
internal static class AppIdentity
{
    /// <summary>The version without the build's source revision suffix.</summary>
    public static string Version { get; } =
        typeof(AppIdentity).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "unknown";

    /// <summary>The title the window opens with, before the game's language is known; the game's name and version.</summary>
    public static string WindowTitle { get; } = $"Bầu Cua {Version}";

    /// <summary>The catalogue message of the window's title in the language shown; it holds <see cref="VersionSlot"/>.</summary>
    public const string TitleMessage = "window.title";

    public const string VersionSlot = "{version}";

    /// <summary>The id of the desktop entry, the icons and the metainfo; the window's class says it too.</summary>
    public const string AppId = "vn.baucua.BauCua";
}
