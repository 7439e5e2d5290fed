using System.Text.Json.Nodes;
using BauCua.Desktop.Input;
using BauCua.Engine.Texts;
using BauCua.Testing;
using Raylib_cs;
using static BauCua.Testing.SceneJson;

namespace BauCua.Desktop.Tests.Scenes;

/// <summary>
/// The key lists of the shortcuts overlay are written out in each catalogue, apart from the scene buttons' own
/// key fields: every key a button answers to is listed, and every listed key is one a button or the game answers to.
/// </summary>
public sealed class ShortcutListTests : IDisposable
{
    // Keys the game reads itself, not through a button: the focus ring's on every screen, and a name being typed
    // on the party set-up.
    private static readonly KeyboardKey[] everywhere =
        [KeyboardKey.Tab, KeyboardKey.Enter, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right];
    private static readonly Dictionary<string, KeyboardKey[]> readByScene = new() { ["PartySetup"] = [KeyboardKey.Backspace] };

    private readonly TempFolder copy = new("shortcuts");

    public void Dispose() => copy.Dispose();

    [Fact]
    public void Every_shipped_list_names_the_keys_of_its_scene_and_no_other()
    {
        var found = Mismatches(RepoPaths.Assets);

        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    [Fact]
    public void A_button_key_missing_from_the_list_is_named_with_its_scene_and_catalogue()
    {
        var assets = CopyOfAssets();
        EditScene(assets, "Menu", scene => ObjectNamed(scene, "btnTop")["key"] = "U");

        var found = Mismatches(assets);

        Assert.Contains("Menu.json: btnTop answers to U, which menu.keys of vi.json does not list", found);
        Assert.Contains("Menu.json: btnTop answers to U, which menu.keys of en.json does not list", found);
        Assert.Contains("en.json: menu.keys lists T, which no button of Menu.json answers to", found);
    }

    [Fact]
    public void A_listed_key_that_nothing_answers_to_is_named()
    {
        var assets = CopyOfAssets();
        var path = Path.Combine(assets, "lang", "en.json");
        var catalogue = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        catalogue["table.keys"] = (string)catalogue["table.keys"]! + "\nF12";
        File.WriteAllText(path, catalogue.ToJsonString());

        Assert.Equal(["en.json: table.keys lists F12, which no button of ChoiNgay.json answers to"], Mismatches(assets));
    }

    // Per scene with an overlay: its buttons' keys against its own list and the common one, in every catalogue.
    private static List<string> Mismatches(string assets)
    {
        var catalogs = MessageCatalogs.Load(assets);
        var found = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(assets, "scenes"), "*.json").Order(StringComparer.Ordinal))
        {
            var scene = Read(file);
            var sceneName = Path.GetFileNameWithoutExtension(file);
            var sceneFile = Path.GetFileName(file);
            var listId = (string?)EveryObject(scene).FirstOrDefault(o => (string?)o["name"] == "shortcutsKeys")?["msg"];
            var commonId = (string?)EveryObject(scene).FirstOrDefault(o => (string?)o["name"] == "shortcutsCommonKeys")?["msg"];
            if (listId is null || commonId is null)
                continue;
            var buttons = EveryObject(scene).Where(o => o["key"] is not null)
                .Select(o => (Name: (string)o["name"]!, Key: (string)o["key"]!, Parsed: KeyNames.Parse((string)o["key"]!)))
                .ToList();
            var answered = buttons.Where(b => b.Parsed is not null).Select(b => b.Parsed!.Value)
                .Concat(everywhere).Concat(readByScene.GetValueOrDefault(sceneName, [])).ToHashSet();

            foreach (var language in catalogs.Languages)
            {
                var catalogueFile = Path.GetFileName(MessageCatalogs.FileOf(language));
                var listed = ListedKeys(catalogs.TextIn(language, listId) ?? "");
                var common = ListedKeys(catalogs.TextIn(language, commonId) ?? "");
                foreach (var (name, key, parsed) in buttons)
                {
                    if (parsed is null || !(listed.Contains(parsed.Value) || common.Contains(parsed.Value)))
                        found.Add($"{sceneFile}: {name} answers to {Shown(key, parsed)}, which {listId} of {catalogueFile} does not list");
                }
                foreach (var key in listed.Where(k => !answered.Contains(k)))
                    found.Add($"{catalogueFile}: {listId} lists {Shown(key.ToString(), key)}, which no button of {sceneFile} answers to");
            }
        }
        return found;
    }

    // A list names one action a line, its keys apart by spaces or a slash ("Q W E / A S D", "PageUp  PageDown");
    // a line of words ("Mouse", "Gamepad") names no key.
    private static HashSet<KeyboardKey> ListedKeys(string list)
    {
        var keys = new HashSet<KeyboardKey>();
        foreach (var token in list.Split(['\n', ' ', '/'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "1–9")
                keys.UnionWith(Enumerable.Range(1, 9).Select(i => KeyboardKey.Zero + i));
            else if (token == "Esc")
                keys.Add(KeyboardKey.Escape);
            else if (!token.Contains('+') && token.Length <= 9 && KeyNames.Parse(token) is { } key && IsKeyName(token))
                keys.Add(key);
        }
        return keys;
    }

    // Only a key's own name counts, not the action names the scene files also use ("shake", "bau").
    private static bool IsKeyName(string token) => token.Length == 1 ? char.IsAsciiLetterUpper(token[0]) || char.IsAsciiDigit(token[0])
        : Enum.TryParse<KeyboardKey>(token, ignoreCase: false, out _);

    private static string Shown(string named, KeyboardKey? key) => key switch
    {
        null => $"\"{named}\" (no key)",
        >= KeyboardKey.A and <= KeyboardKey.Z => ((char)('A' + (key.Value - KeyboardKey.A))).ToString(),
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key.Value - KeyboardKey.Zero))).ToString(),
        _ => key.Value.ToString(),
    };

    private string CopyOfAssets()
    {
        foreach (var folder in new[] { "scenes", "lang" })
        {
            Directory.CreateDirectory(copy.File(folder));
            foreach (var file in Directory.GetFiles(Path.Combine(RepoPaths.Assets, folder), "*.json"))
                File.Copy(file, Path.Combine(copy.Path, folder, Path.GetFileName(file)));
        }
        return copy.Path;
    }

    private static void EditScene(string assets, string name, Action<JsonObject> edit)
    {
        var path = Path.Combine(assets, "scenes", name + ".json");
        var scene = Read(path);
        edit(scene);
        File.WriteAllText(path, scene.ToJsonString());
    }
}
