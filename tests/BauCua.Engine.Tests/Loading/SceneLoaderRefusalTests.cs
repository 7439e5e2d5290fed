/*
 * Checks that a faulty scene is refused with a SceneLoadException that names the file and its
 * problems. The main theory takes the valid probe scene, lets one row of BrokenScenes damage its
 * JSON in memory, writes it out and looks for the expected wording among the reported problems.
 * The remaining tests cover several faults at once, text that does not parse, a scene with no
 * file, and names that are really paths, which are refused with an ArgumentException instead. The
 * small helpers at the end give the rows short access to the parts of the JSON they damage.
 */
using System.Text.Json.Nodes;
using BauCua.Engine.Loading;
using BauCua.Engine.Tests.Fixtures;
using static BauCua.Testing.SceneJson;

namespace BauCua.Engine.Tests.Loading;

public sealed class SceneLoaderRefusalTests : IDisposable
{
    private readonly TempAssets assets = ProbeScene.NewAssets();

    public void Dispose() => assets.Dispose();

    /// <summary>
    /// Each row holds a label for failure messages, an edit that breaks the probe scene, and
    /// fragments that must appear among the problems. Positions in the messages count from zero:
    /// "nope" is the third entry of "big" and is reported as entry 2, and a component appended
    /// after the scene's two is components[2]. In "covers violated", "big" is cut to one entry
    /// while "faces" keeps its two, hence "fewer than the 2". The "duplicate nested name" row adds
    /// a top-level "inner" beside the one inside "group", so names must be unique across the whole
    /// tree, not just among siblings.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string[]> BrokenScenes => new()
    {
        { "missing reference", s => RemoveObject(s, "label"), ["Probe.label: missing reference: no object \"label\""] },
        { "missing array", s => Refs(s).Remove("pair"), ["Probe.pair: missing reference"] },
        { "missing sprite list", s => Section(s, "lists").Remove("big"), ["Probe.big: missing reference: no sprite list \"big\""] },
        { "missing sound", s => Section(s, "sounds").Remove("music"), ["Probe.music: missing reference: no sound \"music\""] },
        { "missing animator", s => Section(s, "animators").Remove("lid"), ["Probe.lid: missing reference: no animator \"lid\""] },
        { "wrong kind", s => Refs(s)["btn"] = "pic", ["Probe.btn: \"pic\" is a picture, expected a button"] },
        { "label where a picture goes", s => Refs(s)["pair"] = new JsonArray("p1", "label"), ["Probe.pair[1]: \"label\" is a label, expected a picture or button"] },
        { "array too short", s => Refs(s)["pair"] = new JsonArray("p1"), ["Probe.pair: has 1 entries, needs exactly 2"] },
        { "list too short", s => Section(s, "lists")["faces"] = new JsonArray("a"), ["Probe.faces: has 1 entries, needs at least 2"] },
        { "covers violated", s => Section(s, "lists")["big"] = new JsonArray("a"), ["Probe.big: has 1 entries, fewer than the 2 of faces it must cover"] },
        { "unknown sprite id in object", s => ObjectNamed(s, "pic")["sprite"] = "zz", ["object \"pic\": unknown image id \"zz\""] },
        { "unknown sprite id in list", s => Section(s, "lists")["big"] = new JsonArray("a", "b", "nope"), ["list \"big\" entry 2: unknown image id \"nope\""] },
        { "missing image file", s => Section(s, "sprites")["c"] = "images/gone.png", ["sprite \"c\": image file \"images/gone.png\" does not exist"] },
        { "missing sound file", s => Section(s, "sounds")["music"]!["file"] = "sounds/gone.wav", ["sound \"music\": sound file \"sounds/gone.wav\" does not exist"] },
        { "image outside the assets", s => Section(s, "sprites")["c"] = "../c.png", ["sprite \"c\": image file \"../c.png\" lies outside the assets folder"] },
        { "absolute image path", s => Section(s, "sprites")["c"] = "/etc/passwd", ["must be a path relative to the assets folder"] },
        { "onClick method unknown", s => ObjectNamed(s, "btn")["onClick"]!["call"] = "Nope", ["object \"btn\" onClick: Probe has no public method Nope(string)"] },
        { "onClick needs an argument the method lacks", s => ObjectNamed(s, "inner")["onClick"]!["arg"] = "x", ["object \"inner\" onClick: Probe has no public method Reset(string)"] },
        { "onClick without a method", s => ObjectNamed(s, "btn")["onClick"]!.AsObject().Remove("call"), ["object \"btn\" onClick: \"call\" is missing"] },
        { "onClick target unknown", s => ObjectNamed(s, "poke")["onClick"]!["target"] = "Nobody", ["object \"poke\" onClick: target \"Nobody\" is no component of this scene"] },
        { "onClick on a picture", s => ObjectNamed(s, "pic")["onClick"] = new JsonObject { ["call"] = "Click" }, ["object \"pic\": unknown field \"onClick\""] },
        { "unknown component", s => Components(s).Add(new JsonObject { ["type"] = "Nobody" }), ["components[2]: unknown component type \"Nobody\""] },
        { "unknown ref name", s => Refs(s)["missing"] = "pic", ["Probe refs: Probe has no public scene field \"missing\""] },
        { "value of the wrong type", s => Refs(s)["number"] = "seven", ["Probe.number: the text \"seven\" does not fit a field of type Int32"] },
        { "duplicate name", s => Objects(s).Add(new JsonObject { ["name"] = "pic", ["kind"] = "group" }), ["object \"pic\": duplicate name"] },
        { "duplicate nested name", s => Objects(s).Add(new JsonObject { ["name"] = "inner", ["kind"] = "group" }), ["object \"inner\": duplicate name"] },
        { "unknown kind", s => ObjectNamed(s, "p1")["kind"] = "sprite", ["object \"p1\": \"kind\" is \"sprite\"; expected one of group, picture, button, label, particles"] },
        { "rect missing", s => ObjectNamed(s, "p1").Remove("rect"), ["object \"p1\": \"rect\" is missing"] },
        { "negative width", s => ObjectNamed(s, "p1")["rect"] = new JsonArray(0, 0, -5, 10), ["object \"p1\": \"rect\" must be [x, y, width, height] with no negative size"] },
        { "negative height", s => ObjectNamed(s, "p1")["rect"] = new JsonArray(0, 0, 10, -1), ["object \"p1\": \"rect\" must be [x, y, width, height] with no negative size"] },
        { "side past the limit", s => ObjectNamed(s, "p1")["rect"] = new JsonArray(0, 0, 10, 20000), ["object \"p1\": \"rect\" is [0,0,10,20000]"] },
        { "shake period of 0", s => Section(s, "animators")["lid"]!["params"]!["isShake"]!["period"] = 0, ["animator \"lid\" parameter \"isShake\": \"period\""] },
        { "negative shake period", s => Section(s, "animators")["lid"]!["params"]!["isShake"]!["period"] = -0.1, ["animator \"lid\" parameter \"isShake\": \"period\""] },
        { "bad colour", s => ObjectNamed(s, "label")["color"] = "red", ["object \"label\": \"color\" must be a colour"] },
        { "animator target unknown", s => Section(s, "animators")["lid"]!["target"] = "ghost", ["animator \"lid\": target \"ghost\" is not an object of this scene"] },
        { "unknown motion", s => Section(s, "animators")["lid"]!["params"]!["isShake"]!["motion"] = "spin", ["animator \"lid\" parameter \"isShake\": \"motion\" is \"spin\""] },
        { "scene name differs from file", s => s["scene"] = "Other", ["file: \"scene\" is \"Other\" but the file is named Probe"] },
    };

    [Theory]
    [MemberData(nameof(BrokenScenes))]
    public void A_broken_file_is_refused_naming_the_file_and_the_problem(string why, Action<JsonObject> breakIt, string[] expected)
    {
        // The edit changes this object in place, so each row needs its own copy and must be
        // applied before the file is written.
        var json = ProbeScene.Json();
        breakIt(json);
        var path = assets.WriteScene(ProbeScene.Name, json);

        var error = Assert.Throws<SceneLoadException>(() => Loaders.For(assets).Load(ProbeScene.Name));

        // The path has to come first in the message, and is also available on its own through
        // FilePath.
        Assert.StartsWith(path, error.Message);
        Assert.Equal(path, error.FilePath);
        // A fragment need only occur somewhere in one problem, and further problems are tolerated,
        // because one edit can cause several: removing "label" leaves both the label and the
        // anything field of the probe without their object.
        foreach (var problem in expected)
            Assert.True(error.Problems.Any(p => p.Contains(problem, StringComparison.Ordinal)), $"{why}: no problem contains '{problem}' in:\n{error.Message}");
    }

    [Fact]
    public void Every_problem_of_a_file_is_listed_on_its_own_line()
    {
        // Four unrelated faults in one file, in references, an array length, an object and the
        // component list. The loader has to carry on after the first to report them all.
        var json = ProbeScene.Json();
        RemoveObject(json, "label");
        Refs(json)["pair"] = new JsonArray("p1");
        ObjectNamed(json, "pic")["sprite"] = "zz";
        // The probe scene already has components 0 and 1, so this one is reported as
        // components[2].
        Components(json).Add(new JsonObject { ["type"] = "Nobody" });
        var path = assets.WriteScene(ProbeScene.Name, json);

        var error = Assert.Throws<SceneLoadException>(() => Loaders.For(assets).Load(ProbeScene.Name));

        var lines = error.Message.Split('\n');
        Assert.StartsWith(path, lines[0]);
        // The whole layout is fixed here: the path on the first line, then each problem in order,
        // indented by two spaces. A problem containing a line break would split into two lines and
        // fail the comparison.
        Assert.Equal(error.Problems.Select(p => "  " + p), lines.Skip(1));
        Assert.Contains(error.Problems, p => p.StartsWith("Probe.label:", StringComparison.Ordinal));
        Assert.Contains(error.Problems, p => p.StartsWith("Probe.pair:", StringComparison.Ordinal));
        Assert.Contains(error.Problems, p => p.StartsWith("object \"pic\":", StringComparison.Ordinal));
        Assert.Contains(error.Problems, p => p.StartsWith("components[2]:", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are an object cut off after a comma, plain words, and an empty file. Each must
    /// surface as a SceneLoadException, not as the parser's own exception.
    /// </summary>
    [Theory]
    [InlineData("{ \"scene\": \"Probe\", ")]
    [InlineData("not json at all")]
    [InlineData("")]
    public void Text_that_is_not_JSON_is_refused(string text)
    {
        var path = assets.WriteScene(ProbeScene.Name, text);

        var error = Assert.Throws<SceneLoadException>(() => Loaders.For(assets).Load(ProbeScene.Name));

        Assert.StartsWith(path, error.Message);
        // Unparsable text yields exactly one problem, as there is no scene left to examine for
        // others.
        Assert.StartsWith("not valid JSON", Assert.Single(error.Problems));
    }

    [Fact]
    public void A_scene_without_a_file_is_refused_by_path()
    {
        // The test writes no such scene, so the load must fail with the path where the file was
        // expected, in the same exception type as a broken file.
        var error = Assert.Throws<SceneLoadException>(() => Loaders.For(assets).Load("Nowhere"));

        Assert.StartsWith(assets.ScenePath("Nowhere"), error.Message);
    }

    /// <summary>
    /// These names are rejected as bad arguments, unlike a well-formed name with no file behind it.
    /// ThrowsAny also accepts subclasses of ArgumentException, so the test does not tie the loader
    /// to one of them.
    /// </summary>
    [Theory]
    [InlineData("../Probe")]
    [InlineData("a/b")]
    [InlineData("")]
    public void A_scene_name_that_is_a_path_is_not_accepted(string name) =>
        Assert.ThrowsAny<ArgumentException>(() => Loaders.For(assets).Load(name));

    /// <summary>
    /// Returns the live array inside the scene, not a copy, so adding to it changes the JSON that
    /// will be written. It holds only top-level objects; nested ones sit inside their group.
    /// </summary>
    private static JsonArray Objects(JsonObject scene) => scene["objects"]!.AsArray();

    private static JsonArray Components(JsonObject scene) => scene["components"]!.AsArray();

    /// <summary>
    /// Works for sections that are JSON objects, such as lists, sounds, sprites and animators.
    /// AsObject throws on an array, which is why objects and components have helpers of their own.
    /// </summary>
    private static JsonObject Section(JsonObject scene, string name) => scene[name]!.AsObject();

    /// <summary>
    /// Relies on the probe being the first component of the scene; if the fixture's order changed,
    /// the rows would edit the wrong refs.
    /// </summary>
    private static JsonObject Refs(JsonObject scene) => Components(scene)[0]!["refs"]!.AsObject();
}
