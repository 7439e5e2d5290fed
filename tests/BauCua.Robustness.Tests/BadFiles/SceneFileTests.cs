/*
 * Checks how the game meets a damaged table scene, and that shipped buttons send only commands
 * their controllers know. The constructor lays out a private assets folder with copied scenes and
 * linked media, and a data folder with a known settings file. For each row of BrokenTables the
 * theory edits the parsed scene, writes it back, starts a headless game at the menu and presses
 * play. The load must then be refused, with the menu still current and the settings bytes
 * unchanged. The command test reads the shipped assets directly and breaks nothing.
 */
using BauCua.Game;
using BauCua.Testing;
using System.Text.Json.Nodes;
using BauCua.Engine.Headless;
using BauCua.Engine.Loading;
using BauCua.Engine.Services;
using BauCua.Game.Menu;
using BauCua.Game.Table;
using static BauCua.Testing.SceneJson;

namespace BauCua.Robustness.Tests.BadFiles;

/// <summary>
/// A broken Table scene file met the way a player meets it: from the menu, after the loading screen. The
/// load is refused with the file's name and every problem, the menu stays, and the settings file is untouched.
/// </summary>
public sealed class SceneFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each row breaks its own copy and
    /// no damage carries over to the next.
    /// </summary>
    private readonly TempFolder folder = new("scenes");
    private readonly string assets;
    private readonly string dataDir;

    public SceneFileTests()
    {
        // The scene files are copies to break; images, sounds and fonts are the shipped ones.
        assets = folder.File("assets");
        Directory.CreateDirectory(Path.Combine(assets, "scenes"));
        // Copied, not linked: the theory writes over ChoiNgay.json, and a write through a link
        // would change the shipped scene.
        foreach (var scene in Directory.GetFiles(Path.Combine(RepoPaths.Assets, "scenes")))
            File.Copy(scene, Path.Combine(assets, "scenes", Path.GetFileName(scene)));
        // These links lead into the shipped folders, so a test must not write anything below them.
        foreach (var shared in new[] { "images", "sounds", "fonts", "lang" })
            Directory.CreateSymbolicLink(Path.Combine(assets, shared), Path.Combine(RepoPaths.Assets, shared));
        dataDir = folder.File("data");
        Directory.CreateDirectory(dataDir);
        // The test compares this file byte by byte, so a rewrite that kept the score but changed
        // the spacing or the last newline would fail too.
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), "{ \"playerScore\": 4321 }\n");
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each row holds a name used in the failure message, an edit made in place on a freshly parsed
    /// scene, and text that one problem must contain. The counts follow from the edit: RemoveAt(5)
    /// on six slots leaves "has 5 entries", and one Add to six faces gives 7. Numbers are expected
    /// as .NET writes doubles, so 1e9 is looked for as 1000000000 but 1e30 as 1E+30.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string> BrokenTables => new()
    {
        { "an object the table needs is gone", s => RemoveObject(s, "txtScore"), "choi.txtScore: missing reference: no object \"txtScore\"" },
        { "a chip slot names no object", s => Refs(s)["ivTienBau"]![5] = "ivTienBau9", "choi.ivTienBau[5]: missing reference: no object \"ivTienBau9\"" },
        { "six chip slots but five named", s => Refs(s)["ivTienCa"]!.AsArray().RemoveAt(5), "choi.ivTienCa: has 5 entries, needs exactly 6" },
        { "a die with seven faces", s => Lists(s)["ls"]!.AsArray().Add("dice_big_bau"), "choi.ls: has 7 entries, needs exactly 6" },
        { "a lid with three pictures", s => Lists(s)["lsButton"]!.AsArray().RemoveAt(3), "choi.lsButton: has 3 entries, needs at least 4" },
        { "a small-face list shorter than its die", s => Lists(s)["ls4_4"]!.AsArray().RemoveAt(5), "choi.ls4_4: has 5 entries, needs at least 6" },
        { "a chip button bound to no operation", s => ObjectNamed(s, "btnTien1k")["onClick"]!["call"] = "betTien3k", "object \"btnTien1k\" onClick: choi has no public method betTien3k" },
        { "a button bound to another scene's controller", s => ObjectNamed(s, "btnBau")["onClick"]!["target"] = "menu", "object \"btnBau\" onClick: target \"menu\" is no component of this scene" },
        { "an image file that is not there", s => s["sprites"]!["banner"] = "images/gone.png", "image file \"images/gone.png\" does not exist" },
        { "an unknown top-level key", s => s["colour"] = "#ff0000", "file: unknown field \"colour\"" },
        { "a key the file gives twice, spelt in another case", s => s["Objects"] = new JsonArray(), "file: unknown field \"Objects\"" },
        { "a font size of 1e30", s => ObjectNamed(s, "txtScore")["fontSize"] = 1e30, "object \"txtScore\": \"fontSize\" is 1E+30, which is out of range" },
        { "a font size just past the largest", s => ObjectNamed(s, "txtScore")["fontSize"] = 401, "object \"txtScore\": \"fontSize\" is 401, which is out of range" },
        { "a billion particles", s => Particles(s)["count"] = 1_000_000_000, "\"count\" is 1000000000, more than the largest allowed, 2000" },
        { "a particle burst of 1e30 seconds", s => Particles(s)["seconds"] = 1e30, "\"seconds\" is 1E+30, which is out of range" },
        { "a picture 1e30 wide", s => ObjectNamed(s, "txtScore")["rect"] = new JsonArray(0, 0, 1e30, 10), "object \"txtScore\": \"rect\" is [0,0,1E+30,10]" },
        { "a picture far off the canvas", s => ObjectNamed(s, "txtScore")["rect"] = new JsonArray(1e9, 0, 10, 10), "object \"txtScore\": \"rect\" is [1000000000,0,10,10]" },
        { "a canvas of a million pixels a side", s => s["size"] = new JsonArray(1_000_000, 1_000_000), "\"size\" is [1000000,1000000]" },
    };

    /// <summary>
    /// An object without a "kind" gives null and is passed over. First throws when the scene has no
    /// particles, so a row cannot pass with its edit left undone.
    /// </summary>
    private static JsonObject Particles(JsonObject scene) => EveryObject(scene).First(o => (string?)o["kind"] == "particles");

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_is_refused_from_the_menu_naming_the_file_and_the_problem(string why, Action<JsonObject> breakIt, string problem)
    {
        var path = Path.Combine(assets, "scenes", "ChoiNgay.json");
        var scene = Read(path);
        breakIt(scene);
        File.WriteAllText(path, scene.ToJsonString());
        // Read before the store is made, so a change made while opening the settings would show as
        // well as one made during the load.
        var settings = File.ReadAllBytes(Path.Combine(dataDir, "settings.json"));
        var host = new HeadlessHost(assets, [GameComponents.Assembly], new JsonFileSettingsStore(new RecordingLog(), dataDir));
        host.LoadScene("Menu");

        Assert.True(host.Press("btnPlay"));
        // The press only sets the change of scene going; the load happens while frames run, so the
        // exception comes out of RunFor. The 3.5 seconds must outlast the loading screen, or
        // nothing is thrown and the test fails.
        var error = Assert.Throws<SceneLoadException>(() => host.RunFor(3.5));

        Assert.Equal(path, error.FilePath);
        // The message has several lines; the first names the file and the rest are left to the
        // check of Problems.
        Assert.StartsWith(path + ": scene refused", error.Message.Split('\n')[0], StringComparison.Ordinal);
        // One matching problem is enough, because a single edit may break more than one rule.
        Assert.True(error.Problems.Any(p => p.Contains(problem, StringComparison.Ordinal)), $"{why}: no problem says '{problem}' in:\n{error.Message}");
        Assert.Equal("Menu", host.CurrentScene);
        Assert.Equal(settings, File.ReadAllBytes(Path.Combine(dataDir, "settings.json")));
    }

    // The loader checks that a button's operation exists, not that its text is a command; an unknown text makes a dead button.
    [Theory]
    [InlineData("ChoiNgay")]
    [InlineData("Menu")]
    public void Every_command_text_a_shipped_button_passes_is_a_command_of_its_controller(string sceneName)
    {
        var host = new HeadlessHost(RepoPaths.Assets, [GameComponents.Assembly]);
        host.LoadScene(sceneName);
        string[] known;
        if (sceneName == "Menu")
        {
            known = [Game.Menu.menu.Play, Game.Menu.menu.OpenSceneA, Game.Menu.menu.OpenSceneB, Game.Menu.menu.OpenParty];
        }
        else
        {
            // Any text with a command builds the table's command table.
            host.Component<Game.Table.choi>().click("");
            // The table is static and null until it is built, so the click above has to come
            // before this read.
            known = [.. Game.Table.choi.commandTable!.Keys];
        }
        var scene = Read(Path.Combine(RepoPaths.Assets, "scenes", sceneName + ".json"));

        // Takes only buttons that call "click" with a text. A button bound straight to another
        // method passes no command, and the loader checks that the method exists.
        var texts = EveryObject(scene)
            .Select(o => o["onClick"])
            .Where(c => c is not null && (string?)c["call"] == "click" && c["arg"] is not null)
            .Select(c => (string)c!["arg"]!)
            .ToList();

        // Assert.All passes on an empty list, so without this line a renamed key in the scene
        // format would leave the test checking nothing.
        Assert.NotEmpty(texts);
        Assert.All(texts, text => Assert.Contains(text, known));
    }

    /// <summary>
    /// Gives the live node of the first component, so an assignment through it changes the scene
    /// that is written back. It relies on the table's controller being first in "components".
    /// </summary>
    private static JsonObject Refs(JsonObject scene) => scene["components"]![0]!["refs"]!.AsObject();

    private static JsonObject Lists(JsonObject scene) => scene["lists"]!.AsObject();
}
