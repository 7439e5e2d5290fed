using BauCua.Testing;
using System.Text.Json;
using BauCua.Desktop.Input;
using BauCua.Desktop.Rendering;
using BauCua.Desktop.Tests.Support;
using BauCua.Engine.Loading;
using BauCua.Engine.Scenes;
using Raylib_cs;

namespace BauCua.Desktop.Tests.Scenes;

/// <summary>The shipped scene files against the real loader and the generated images.</summary>
public class SceneFilesTests
{
    // Pictures that show only the left part of their image: the loading bar's fill steps.
    private static readonly string[] croppedPictures = [.. Enumerable.Range(0, 10).Select(i => $"loadingBar{i}")];

    private static readonly SceneLoader loader = GameScenes.Loader(RepoPaths.Assets);

    public static TheoryData<string> SceneNames() => [.. loader.SceneNames()];

    [Fact]
    public void The_eleven_scenes_are_shipped() =>
        Assert.Equal(["About", "ChoiNgay", "HowPlay", "Menu", "NetJoin", "PartyHowPlay", "PartyRecords", "PartySetup", "PartyTable", "Settings", "Top"], loader.SceneNames());

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Loads_through_the_real_loader(string name)
    {
        var scene = loader.Load(name);
        Assert.Equal(name, scene.Name);
        Assert.Equal((1280f, 720f), (scene.Width, scene.Height));
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_image_is_in_the_manifest_and_drawn_at_its_own_size(string name)
    {
        var manifest = ReadManifest();
        var scene = loader.Load(name);
        var problems = new List<string>();
        foreach (var sprite in scene.Sprites.Values)
        {
            if (!manifest.ContainsKey(sprite.Name))
                problems.Add($"image {sprite.Name} is not in the manifest");
            else if (sprite.File != $"images/{sprite.Name}.png")
                problems.Add($"image {sprite.Name} points at {sprite.File}");
        }
        foreach (var node in scene.Nodes)
        {
            if (node is not PictureNode { Sprite: { } sprite } picture || !manifest.TryGetValue(sprite.Name, out var size))
                continue;
            var (w, h) = (picture.Rect.W, picture.Rect.H);
            // A picture marked to stretch is scaled on purpose.
            var fits = picture.Stretch
                || (croppedPictures.Contains(picture.Name) ? w <= size.W && h == size.H : w == size.W && h == size.H);
            if (!fits)
                problems.Add($"{picture.Name} is {w}x{h} but {sprite.Name} is {size.W}x{size.H}");
        }
        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_object_lies_on_the_canvas(string name)
    {
        var scene = loader.Load(name);
        var outside = scene.Nodes
            .Where(n => n.Rect is var r && (r.W > 0 || r.H > 0) && (r.X < 0 || r.Y < 0 || r.X + r.W > 1280 || r.Y + r.H > 720))
            .Select(n => n.Name);
        Assert.Empty(outside);
    }

    // The fonts are loaded with the composed Vietnamese letters; a letter written as base + combining mark
    // would draw as two glyphs. A character must be both loaded and in the font the object draws with:
    // one the font lacks draws as nothing.
    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_text_uses_composed_letters_the_fonts_hold(string name)
    {
        var scene = loader.Load(name);
        var problems = new List<string>();
        foreach (var node in scene.Nodes)
        {
            var (text, font) = node switch { LabelNode l => (l.Text, l.FontName), ButtonNode b => (b.Text, b.FontName), _ => ("", "") };
            if (text.Length == 0)
                continue;
            var glyphs = FontGlyphs.Of(Path.Combine(RepoPaths.Assets, FontCache.Files[font]));
            foreach (var c in text)
            {
                if (c is >= '\u0300' and <= '\u036f')
                    problems.Add($"{node.Name}: combining mark U+{(int)c:X4}");
                else if (c != '\n' && !FontCache.CodepointRanges.Any(r => c >= r.First && c <= r.Last))
                    problems.Add($"{node.Name}: '{c}' is not among the loaded glyphs");
                else if (c != '\n' && !glyphs.Contains(c))
                    problems.Add($"{node.Name}: the {font} font has no '{c}' (U+{(int)c:X4})");
            }
        }
        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_shortcut_has_a_key_and_no_key_serves_two_buttons(string name)
    {
        var shortcuts = loader.Load(name).Nodes.OfType<ButtonNode>().Where(b => b.KeyName is not null)
            .Select(b => (b.Name, Key: KeyNames.Parse(b.KeyName!), Button: b)).ToList();
        Assert.Empty(shortcuts.Where(s => s.Key is null).Select(s => s.Name));
        // A modal panel takes every key while it shows, so its buttons may reuse a key of the screen under it
        // (Escape closes whichever panel shows): a key serves one button of each layer.
        Assert.Empty(shortcuts.GroupBy(s => (s.Key, LayerOf(s.Button)))
            .Where(g => g.Count() > 1).Select(g => string.Join(" and ", g.Select(s => s.Name))));
    }

    private static string LayerOf(SceneNode node)
    {
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            if (p is GroupNode { Modal: true })
                return p.Name;
        }
        return "";
    }

    // The overlay's key column names each key a button of the scene takes, the digits as one range; Escape
    // closes the overlay itself.
    [Theory]
    [MemberData(nameof(SceneNames))]
    public void The_shortcuts_overlay_lists_every_key_of_its_scene(string name)
    {
        var scene = loader.Load(name);
        // The screen's own keys, and the keys every screen shares beside them.
        var listed = new[] { "shortcutsKeys", "shortcutsCommonKeys" }
            .SelectMany(list => Assert.IsType<LabelNode>(scene.Find(list)).Text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
            .ToArray();
        var unlisted = scene.Nodes.OfType<ButtonNode>()
            .Select(b => b.KeyName is { } key ? KeyNames.Parse(key) : null).OfType<KeyboardKey>()
            .Where(k => k != KeyboardKey.Escape)
            .Select(k => k is >= KeyboardKey.One and <= KeyboardKey.Nine ? "1–9" : k.ToString())
            .Where(caption => !listed.Contains(caption));
        Assert.Empty(unlisted);
    }

    [Fact]
    public void The_manifest_lists_only_images_that_exist()
    {
        var missing = ReadManifest().Keys.Where(id => !File.Exists(Path.Combine(RepoPaths.Assets, "images", id + ".png")));
        Assert.Empty(missing);
    }

    private static Dictionary<string, (float W, float H)> ReadManifest()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(RepoPaths.Assets, "images", "manifest.json")));
        return doc.RootElement.EnumerateObject().ToDictionary(
            p => p.Name, p => ((float)p.Value[0].GetInt32(), (float)p.Value[1].GetInt32()));
    }
}
