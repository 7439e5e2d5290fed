/*
 * Checks that MoveOldData carries settings.json from the old folder to the new one, and that
 * Resolve builds the folder from APPDATA. Each test case works under its own temporary root, which
 * Dispose deletes. The file's text, "old" or "new", tells which copy ended up in the new folder.
 */
using BauCua.Engine.Files;
using BauCua.Engine.Headless;

namespace BauCua.Engine.Tests.Files;

/// <summary>A Windows player's balance moves from the folder earlier versions used, once, and never over a newer one.</summary>
public sealed class WindowsDataFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("baucua-windows-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData(true, false, "old", true)]
    [InlineData(true, true, "new", false)]
    [InlineData(false, true, "new", false)]
    [InlineData(false, false, null, false)]
    public void Old_balance_moves_only_where_none_is(bool oldExists, bool newExists, string? kept, bool said)
    {
        // The old folder is derived from a profile path under the root, so the real profile is not
        // touched.
        var oldFolder = WindowsDataFolder.OldFolder(Path.Combine(root, "profile"));
        var folder = Path.Combine(root, "AppData", "Roaming", "BauCua");
        if (oldExists)
            Write(oldFolder, "old");
        if (newExists)
            Write(folder, "new");
        var log = new RecordingLog();

        WindowsDataFolder.MoveOldData(oldFolder, folder, log);

        var settings = Path.Combine(folder, "settings.json");
        Assert.Equal(kept, File.Exists(settings) ? File.ReadAllText(settings) : null);
        // The old file must be gone exactly when a move was logged. With both files present
        // nothing is said, so the old one must still be there.
        Assert.Equal(oldExists && !said, File.Exists(Path.Combine(oldFolder, "settings.json")));
        Assert.Equal(said, log.Lines.Any(e => e.Contains("moved from " + oldFolder, StringComparison.Ordinal)));
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [InlineData("absolute", true)]
    [InlineData("relative", false)]
    [InlineData(null, false)]
    public void The_folder_is_BauCua_under_APPDATA_when_that_is_absolute(string? given, bool used)
    {
        // Attribute arguments must be constants and the root is known only at run time, so
        // "absolute" is a marker replaced here by a real path.
        var appData = given == "absolute" ? Path.Combine(root, "Roaming") : given;

        var folder = WindowsDataFolder.Resolve(name => name == "APPDATA" ? appData : null);

        Assert.Equal("BauCua", Path.GetFileName(folder));
        Assert.Equal(used, folder == Path.Combine(root, "Roaming", "BauCua"));
    }

    private static void Write(string folder, string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), text);
    }
}
