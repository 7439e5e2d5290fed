using System.Text.Json;
using BauCua.Engine.Files;
using BauCua.Engine.Loading;
using BauCua.Party.Names;
using BauCua.Platform;

namespace BauCua.Engine.Texts;

/// <summary>
/// The game's words, one catalogue per language: <c>lang/&lt;code&gt;.json</c> under the assets folder, a flat
/// JSON object from message id to text. Vietnamese is the default and the reference: every other catalogue
/// holds exactly its ids, so a text can never be missing in one language only. A catalogue that breaks that,
/// or is not such an object, refuses the game's start with every problem named.
/// </summary>
public sealed class MessageCatalogs
{
    /// <summary>The folder of the catalogues, under the assets folder.</summary>
    public const string Folder = "lang";

    /// <summary>The language shown until another is chosen, and the one every catalogue is checked against.</summary>
    public const string DefaultLanguage = "vi";

    /// <summary>A catalogue larger than this is not one the game ships.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private readonly Dictionary<string, Dictionary<string, string>> byLanguage;
    private Dictionary<string, string> current;

    private MessageCatalogs(Dictionary<string, Dictionary<string, string>> byLanguage, IReadOnlyList<string> languages)
    {
        this.byLanguage = byLanguage;
        Languages = languages;
        Current = languages.Count > 0 ? languages[0] : DefaultLanguage;
        current = byLanguage.GetValueOrDefault(Current) ?? [];
    }

    /// <summary>Every language with a catalogue, the default first, the others by code.</summary>
    public IReadOnlyList<string> Languages { get; }

    /// <summary>The language texts are given in now.</summary>
    public string Current { get; private set; }

    /// <summary>
    /// Reads every catalogue under <paramref name="assetsRoot"/>; none when the folder does not exist. Only a
    /// file named by a language code is a catalogue; any other file there is skipped, with a line in the log.
    /// </summary>
    public static MessageCatalogs Load(string assetsRoot, ILog? log = null)
    {
        var folder = Path.Combine(assetsRoot, Folder);
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        var byLanguage = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            var language = Path.GetFileNameWithoutExtension(file);
            if (IsLanguageCode(language))
                byLanguage[language] = Read(file);
            else
                log?.LogWarning($"{file} is not a catalogue: a catalogue is named by its language code, two or three letters a to z (such as vi.json), so the game skips it");
        }
        if (byLanguage.Count > 0 && !byLanguage.ContainsKey(DefaultLanguage))
            throw Refused(Path.Combine(folder, DefaultLanguage + ".json"), ["the default language's catalogue does not exist"]);
        foreach (var (language, messages) in byLanguage)
            CheckAgainstDefault(Path.Combine(folder, language + ".json"), messages, byLanguage[DefaultLanguage]);
        string[] languages = [.. byLanguage.Keys.OrderBy(l => l == DefaultLanguage ? "" : l, StringComparer.Ordinal)];
        return new MessageCatalogs(byLanguage, languages);
    }

    /// <summary>Two or three letters a to z: what a catalogue's file is named by, and what the store can keep.</summary>
    public static bool IsLanguageCode(string code) => code.Length is 2 or 3 && code.All(char.IsAsciiLetterLower);

    /// <summary>Whether a catalogue of this language exists.</summary>
    public bool Has(string language) => byLanguage.ContainsKey(language);

    /// <summary>Gives texts in <paramref name="language"/> from now on; false when it already did.</summary>
    public bool Use(string language)
    {
        if (!byLanguage.TryGetValue(language, out var messages))
            throw new ArgumentException($"there is no catalogue for the language \"{language}\"", nameof(language));
        if (language == Current)
            return false;
        Current = language;
        current = messages;
        return true;
    }

    /// <summary>The text of an id in the current language; an id no catalogue has is a fault of the game's code.</summary>
    public string Text(string id) =>
        current.TryGetValue(id, out var text) ? text : throw new KeyNotFoundException($"message \"{id}\" is missing from the {Current} catalogue");

    /// <summary>The text of an id in a given language, or null when that catalogue lacks it.</summary>
    public string? TextIn(string language, string id) =>
        byLanguage.TryGetValue(language, out var messages) && messages.TryGetValue(id, out var text) ? text : null;

    /// <summary>The languages whose catalogue lacks <paramref name="id"/>; all of them when there are none.</summary>
    public IEnumerable<string> MissingFrom(string id) =>
        Languages.Count == 0 ? [DefaultLanguage] : Languages.Where(l => !byLanguage[l].ContainsKey(id));

    /// <summary>The file a language's catalogue is read from, relative to the assets folder.</summary>
    public static string FileOf(string language) => $"{Folder}/{language}.json";

    private static Dictionary<string, string> Read(string path)
    {
        byte[] content;
        try
        {
            content = UntrustedFile.Read(path, MaxFileBytes);
        }
        catch (UntrustedFileException e)
        {
            throw Refused(path, [$"the catalogue {e.Reason}"], e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Refused(path, [$"the catalogue cannot be read: {e.Message}"], e);
        }
        var text = Utf8Text.WithoutByteOrderMark(content);
        if (Utf8Text.Problem(text.Span) is { } notText)
            throw Refused(path, [notText]);
        var problems = new List<string>();
        var messages = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw Refused(path, ["a catalogue is one JSON object from message id to text"]);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                    problems.Add($"message \"{entry.Name}\" must be a text, not {JsonFields.Describe(entry.Value)}");
                else if (!messages.TryAdd(entry.Name, entry.Value.GetString()!))
                    problems.Add($"message \"{entry.Name}\" is given twice");
                else if (Nfc.Normalize(messages[entry.Name]) != messages[entry.Name])
                    problems.Add($"message \"{entry.Name}\" is not written in composed letters (NFC)");
            }
        }
        catch (JsonException e)
        {
            throw Refused(path, [$"not valid JSON: {Utf8Text.OneLine(e.Message)}"], e);
        }
        if (problems.Count > 0)
            throw Refused(path, problems);
        return messages;
    }

    private static SceneLoadException Refused(string path, IReadOnlyList<string> problems, Exception? inner = null) =>
        new(path, problems, inner, "catalogue");

    private static void CheckAgainstDefault(string path, Dictionary<string, string> messages, Dictionary<string, string> reference)
    {
        var language = Path.GetFileNameWithoutExtension(path);
        List<string> problems =
        [
            .. reference.Keys.Where(id => !messages.ContainsKey(id)).Select(id => $"message \"{id}\" is missing from the {language} catalogue"),
            .. messages.Keys.Where(id => !reference.ContainsKey(id)).Select(id => $"message \"{id}\" is not in the default {DefaultLanguage} catalogue"),
        ];
        if (problems.Count > 0)
            throw Refused(path, problems);
    }
}
