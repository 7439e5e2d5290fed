/*
 * Holds the message catalogues, the scene files and the ids compiled into the game against each
 * other, so that no language lacks a text. Most checks read the shipped assets, through the shared
 * static catalogues or directly as JSON. The refusal test instead writes small lang and scenes
 * folders into the scratch folder, which is disposed with the test instance. A pattern for the
 * newer tone-mark style is first tried on samples, then run over the Vietnamese catalogue.
 */
using System.Reflection;
using System.Text.Json;
using BauCua.Engine.Loading;
using BauCua.Engine.Texts;
using BauCua.Game;
using BauCua.Testing;

namespace BauCua.Desktop.Tests.Scenes;

/// <summary>The message catalogues against the shipped scenes and the game's code, in every language.</summary>
public sealed class CatalogueTests : IDisposable
{
    private static readonly MessageCatalogs shipped = MessageCatalogs.Load(RepoPaths.Assets);
    private readonly TempFolder scratch = new("lang");

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void Vietnamese_comes_first_and_English_is_there() => Assert.Equal(["vi", "en"], shipped.Languages);

    // Every scene loads in every language, each id found in each catalogue.
    [Fact]
    public void Every_shipped_scene_names_only_ids_every_catalogue_holds()
    {
        var refused = new List<string>();
        var loaded = 0;
        foreach (var language in shipped.Languages)
        {
            // Loaded afresh for each language, because Use changes the instance it is called on
            // and the static catalogues are shared with the other tests.
            var catalogs = MessageCatalogs.Load(RepoPaths.Assets);
            catalogs.Use(language);
            var loader = GameScenes.Loader(RepoPaths.Assets, catalogs);
            foreach (var scene in loader.SceneNames())
            {
                try
                {
                    loader.Load(scene);
                    loaded++;
                }
                catch (SceneLoadException problem)
                {
                    // Refusals are gathered instead of ending the loop, so one run reports each
                    // failing scene with its language.
                    refused.Add($"{scene} in {language}: {problem.Message}");
                }
            }
        }

        Assert.True(refused.Count == 0, string.Join("\n", refused));
        // Guards against a pass where too little was loaded: two languages and eleven scene files
        // must give 22 loads, so a file that SceneNames leaves out shows up here.
        Assert.Equal(shipped.Languages.Count * Directory.GetFiles(Path.Combine(RepoPaths.Assets, "scenes"), "*.json").Length, loaded);
    }

    // The words of a shipped scene come from the catalogues; only empty labels the game writes itself are left.
    [Fact]
    public void No_shipped_scene_writes_words_of_its_own()
    {
        var worded = new List<string>();
        foreach (var file in Directory.GetFiles(Path.Combine(RepoPaths.Assets, "scenes"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            Walk(doc.RootElement, Path.GetFileNameWithoutExtension(file), worded);
        }
        Assert.Empty(worded);
    }

    /// <summary>
    /// Goes depth first through objects and arrays, so a text is found at whatever depth it is
    /// nested; strings, numbers and other plain values end the descent.
    /// </summary>
    private static void Walk(JsonElement element, string scene, List<string> worded)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            // A JSON null gives a null string and is skipped like an empty one, but GetString
            // throws on a number, object or array.
            if (element.TryGetProperty("text", out var text) && text.GetString() is { Length: > 0 } words)
                worded.Add($"{scene}: \"{words}\"");
            foreach (var property in element.EnumerateObject())
                Walk(property.Value, scene, worded);
        }
        else if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
                Walk(item, scene, worded);
        }
    }

    [Fact]
    public void Every_message_the_game_writes_itself_is_in_every_catalogue()
    {
        // The type is looked up by its full name, so renaming or moving it makes this test throw.
        // Only constants are read: a static readonly id would go unchecked, and a constant whose
        // name ends in "Slot" is not taken for a message id. The remaining constants must be
        // strings for the cast to hold.
        var ids = GameComponents.Assembly.GetType("BauCua.Game.Texts.MessageIds")!
            .GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.IsLiteral && !f.Name.EndsWith("Slot", StringComparison.Ordinal))
            .Select(f => (string)f.GetRawConstantValue()!);
        var missing = ids.SelectMany(id => shipped.MissingFrom(id).Select(language => $"{id} in {language}"));
        Assert.Empty(missing);
    }

    // One tone-mark style: the traditional one, most used in print, the mark on the first vowel of a closing oa, oe or uy (hòa, khóa, xóa,
    // hủy), never on the second (hoà, khoá, xoá, huỷ). "quý" is not such a pair: its u belongs to the qu.
    private static readonly System.Text.RegularExpressions.Regex newerStyle =
        new(@"(?<![qQ])(?:[oO][àáảãạ]|[oO][èéẻẽẹ]|[uU][ỳýỷỹỵ])(?![\p{L}])", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>
    /// In the third sample the single "huỷ" is enough for a match, though "hủy" stands beside it.
    /// In the last, "hoàn" and "khoảng" escape because another letter follows the pair, and "quý"
    /// because a q precedes it.
    /// </summary>
    [Theory]
    [InlineData("Xoá thống kê", true)]
    [InlineData("bị khoá", true)]
    [InlineData("hủy cược huỷ", true)]
    [InlineData("Xóa thống kê, khóa, hủy, hòa, hoàn, khoảng, quý, thuyền", false)]
    public void The_newer_tone_mark_style_is_found_where_it_is_used(string text, bool newer) =>
        Assert.Equal(newer, newerStyle.IsMatch(text));

    [Fact]
    public void The_Vietnamese_catalogue_keeps_one_tone_mark_style()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(RepoPaths.Assets, "lang", "vi.json")));
        // Expects one flat object of strings; a nested object would make GetString throw.
        var newer = doc.RootElement.EnumerateObject()
            .Where(p => newerStyle.IsMatch(p.Value.GetString() ?? ""))
            .Select(p => $"{p.Name}: {p.Value.GetString()}");
        Assert.Empty(newer);
    }

    [Fact]
    public void A_scene_naming_an_id_one_catalogue_lacks_is_refused_naming_the_id_and_the_language()
    {
        Directory.CreateDirectory(Path.Combine(scratch.Path, "lang"));
        Directory.CreateDirectory(Path.Combine(scratch.Path, "scenes"));
        // "menu.gone" stands only in the Vietnamese catalogue, so the two disagree before any
        // scene is involved.
        File.WriteAllText(Path.Combine(scratch.Path, "lang", "vi.json"), """{ "menu.play": "Chơi", "menu.gone": "Thiếu" }""");
        File.WriteAllText(Path.Combine(scratch.Path, "lang", "en.json"), """{ "menu.play": "Play" }""");

        var refused = Assert.Throws<SceneLoadException>(() => MessageCatalogs.Load(scratch.Path));
        Assert.Contains("message \"menu.gone\" is missing from the en catalogue", refused.Message, StringComparison.Ordinal);

        // With "menu.gone" removed the catalogues agree again, and the refusal moves from loading
        // them to loading the scene, whose "menu.quit" is in neither. The single exception must
        // then name both languages.
        File.WriteAllText(Path.Combine(scratch.Path, "lang", "vi.json"), """{ "menu.play": "Chơi" }""");
        File.WriteAllText(Path.Combine(scratch.Path, "scenes", "Probe.json"),
            """{ "scene": "Probe", "size": [100, 100], "objects": [ { "name": "a", "kind": "label", "rect": [0, 0, 10, 10], "msg": "menu.quit" } ] }""");
        var loader = GameScenes.Loader(scratch.Path);
        var problem = Assert.Throws<SceneLoadException>(() => loader.Load("Probe"));
        Assert.Contains("message \"menu.quit\" is missing from the vi catalogue", problem.Message, StringComparison.Ordinal);
        Assert.Contains("message \"menu.quit\" is missing from the en catalogue", problem.Message, StringComparison.Ordinal);
    }
}
