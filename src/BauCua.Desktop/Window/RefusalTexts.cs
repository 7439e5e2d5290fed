using System.Text.Json;
using BauCua.Engine.Files;
using BauCua.Engine.Loading;
using BauCua.Engine.Services;
using BauCua.Engine.Texts;
using BauCua.Game.Storage;

namespace BauCua.Desktop.Window;

/// <summary>
/// The words of a refusal window, from the catalogues, in the player's language: the one the command line
/// names, else the one stored in the data folder (read, never written), else the system's.
/// </summary>
internal sealed record RefusalTexts(string Title, string Heading, string Lead, string Path, string Hint, string Close)
{
    /// <summary>The two refusals a launch can meet, by the ids of their words.</summary>
    internal static readonly (string Title, string Heading, string Lead, string Hint) AlreadyOpen =
        ("alreadyOpen.title", "alreadyOpen.heading", "alreadyOpen.folder", "alreadyOpen.hint");

    internal const string CloseId = "refusal.close";

    /// <summary>The lock refusal's lead line, by what is wrong with the lock path.</summary>
    internal static readonly Dictionary<LockProblem, string> LockLeads = new()
    {
        [LockProblem.Folder] = "lockUnusable.folder",
        [LockProblem.Link] = "lockUnusable.link",
        [LockProblem.NotAFile] = "lockUnusable.notAFile",
        [LockProblem.Denied] = "lockUnusable.denied",
        [LockProblem.Other] = "lockUnusable.other",
    };

    internal static readonly (string Title, string Heading, string Hint) LockUnusable =
        ("lockUnusable.title", "lockUnusable.heading", "lockUnusable.hint");

    /// <summary>The words for a second game on a folder in play; null when the catalogues cannot be read.</summary>
    public static RefusalTexts? ForAlreadyOpen(string assetsRoot, string dataDir, string? asked, string system) =>
        In(assetsRoot, dataDir, asked, system, c => new RefusalTexts(
            c.Text(AlreadyOpen.Title), c.Text(AlreadyOpen.Heading), c.Text(AlreadyOpen.Lead), dataDir, c.Text(AlreadyOpen.Hint), c.Text(CloseId)));

    /// <summary>The words for a lock path that cannot be used; null when the catalogues cannot be read.</summary>
    public static RefusalTexts? ForLock(string assetsRoot, string dataDir, DataFolderLockException problem, string? asked, string system) =>
        In(assetsRoot, dataDir, asked, system, c => new RefusalTexts(
            c.Text(LockUnusable.Title), c.Text(LockUnusable.Heading), c.Text(LockLeads[problem.Problem]), problem.FilePath, c.Text(LockUnusable.Hint), c.Text(CloseId)));

    /// <summary>The language the player reads: the command line's, else the stored choice, else the system's; each only with a catalogue.</summary>
    public static string LanguageOf(MessageCatalogs catalogs, string dataDir, string? asked, string system) =>
        new[] { asked, StoredLanguage(dataDir), system }.FirstOrDefault(l => l is not null && catalogs.Has(l)) ?? catalogs.Current;

    private static RefusalTexts? In(string assetsRoot, string dataDir, string? asked, string system, Func<MessageCatalogs, RefusalTexts> words)
    {
        MessageCatalogs catalogs;
        try
        {
            catalogs = MessageCatalogs.Load(assetsRoot);
        }
        catch (SceneLoadException)
        {
            return null;
        }
        if (catalogs.Languages.Count == 0)
            return null;
        catalogs.Use(LanguageOf(catalogs, dataDir, asked, system));
        return words(catalogs);
    }

    // The language kept in the folder's settings, read as untrusted and never written: this launch does not own the folder.
    private static string? StoredLanguage(string dataDir)
    {
        try
        {
            var bytes = UntrustedFile.Read(System.IO.Path.Combine(dataDir, "settings.json"), JsonFileSettingsStore.MaxFileBytes);
            using var document = JsonDocument.Parse(Utf8Text.WithoutByteOrderMark(bytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty(StoredSettings.LanguageKey, out var value)
                || !value.TryGetInt32(out var number))
                return null;
            return StoredSettings.LanguageOf(number);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }
}
