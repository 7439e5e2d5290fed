using BauCua.Platform;

namespace BauCua.Engine.Files;

/// <summary>
/// Where a Windows player's data lives: <c>%APPDATA%\BauCua</c>. Earlier versions kept it under
/// <c>%USERPROFILE%\.local\share\baucua</c>; a balance found there is moved over once.
/// </summary>
public static class WindowsDataFolder
{
    private const string name = "BauCua";
    private const string settingsFile = "settings.json";

    public static string Resolve(Func<string, string?> environment)
    {
        var appData = environment("APPDATA");
        if (string.IsNullOrEmpty(appData) || !Path.IsPathFullyQualified(appData))
            appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        return Path.Combine(appData, name);
    }

    /// <summary>The folder earlier versions used, under the user's profile.</summary>
    public static string OldFolder(string userProfile) => Path.Combine(userProfile, ".local", "share", "baucua");

    /// <summary>
    /// Moves the stored values from <paramref name="oldFolder"/> into <paramref name="folder"/> when only the old
    /// one has them, and says so; a folder that already holds a balance is never overwritten.
    /// </summary>
    public static void MoveOldData(string oldFolder, string folder, ILog log)
    {
        var from = Path.Combine(oldFolder, settingsFile);
        var to = Path.Combine(folder, settingsFile);
        if (!File.Exists(from) || File.Exists(to))
            return;
        try
        {
            Directory.CreateDirectory(folder);
            File.Move(from, to);
            log.Log($"The balance and settings were moved from {oldFolder} to {folder}, where they are kept from now on.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning($"the balance in {oldFolder} could not be moved to {folder} ({e.Message}); it stays there, and this game starts from {folder}");
        }
    }
}
