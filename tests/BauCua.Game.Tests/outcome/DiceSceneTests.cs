/*
 * Builds a small asset folder with a scene in JSON, loads it into a headless host and presses its
 * two roll buttons. This tests the binding as well as the dice: the object names, the sprite lists
 * ls and ls2 and the click targets are strings that must match what the randomDice component
 * expects. xUnit makes a new instance for each test, so a test has its own folder, which Dispose
 * releases.
 */
using BauCua.Game;
using System.Text.Json.Nodes;
using BauCua.Engine.Headless;
using BauCua.Platform;
using BauCua.Testing;

namespace BauCua.Game.Tests.Outcome;

/// <summary>The dice component as a scene uses it: bound by the real loader, rolled through its buttons.</summary>
public sealed class DiceSceneTests : IDisposable
{
    private static readonly string[] symbols = ["bau", "cua", "tom", "ca", "ga", "nai"];

    private readonly TempFolder assets = new("dice");
    private readonly ScriptedRandom random = new();
    private readonly HeadlessHost host;

    public DiceSceneTests()
    {
        var sprites = new JsonObject();
        Directory.CreateDirectory(Path.Combine(assets.Path, "images"));
        foreach (string size in new[] { "big", "small" })
            foreach (string symbol in symbols)
            {
                string file = $"images/{size}_{symbol}.png";
                sprites[$"{size}_{symbol}"] = file;
                // Empty files are enough, since the test compares sprite names and never looks at
                // pixels.
                File.WriteAllBytes(Path.Combine(assets.Path, file), []);
            }
        // The lists keep the order of symbols, so a drawn number is an index into it: 0 is bau, 5
        // is nai.
        JsonArray List(string size) => [.. symbols.Select(s => (JsonNode)$"{size}_{s}")];
        JsonObject Picture(string name) => new() { ["name"] = name, ["kind"] = "picture", ["rect"] = new JsonArray(0, 0, 10, 10) };
        JsonObject Button(string name, string call) => new()
        {
            ["name"] = name, ["kind"] = "button", ["rect"] = new JsonArray(0, 20, 10, 10),
            ["onClick"] = new JsonObject { ["target"] = "randomDice", ["call"] = call },
        };
        var scene = new JsonObject
        {
            ["scene"] = "Dice",
            ["size"] = new JsonArray(1280, 720),
            ["sprites"] = sprites,
            ["lists"] = new JsonObject { ["ls"] = List("big"), ["ls2"] = List("small") },
            ["objects"] = new JsonArray(Picture("ivR1"), Picture("ivR2"), Picture("ivR3"),
                Picture("ivR11"), Picture("ivR22"), Picture("ivR33"), Button("btnRoll", "Roll"), Button("btnRollPlain", "RollPlain")),
            ["components"] = new JsonArray(new JsonObject { ["type"] = "randomDice" }),
        };
        Directory.CreateDirectory(Path.Combine(assets.Path, "scenes"));
        File.WriteAllText(Path.Combine(assets.Path, "scenes", "Dice.json"), scene.ToJsonString());
        // The scene file has to be written before LoadScene, which asks for it by the name Dice.
        host = new HeadlessHost(assets.Path, [GameComponents.Assembly], random: random);
        host.LoadScene("Dice");
    }

    public void Dispose() => assets.Dispose();

    /// <summary>
    /// A picture without a sprite gives null, which shows up as a mismatch in the comparison rather
    /// than as an exception.
    /// </summary>
    private IEnumerable<string?> Shown() =>
        new[] { "ivR1", "ivR2", "ivR3", "ivR11", "ivR22", "ivR33" }.Select(n => host.Find<IPicture>(n).Sprite?.Name);

    [Fact]
    public void Its_buttons_roll_onto_the_scene_pictures()
    {
        // Three draws for each press. The second press overwrites the pictures, so they show 1, 0,
        // 3 as cua, bau, ca.
        random.Enqueue(0, 4, 4, 1, 0, 3);

        Assert.True(host.Press("btnRoll"));
        Assert.True(host.Press("btnRollPlain"));

        Assert.Equal(["big_cua", "big_bau", "big_ca", "small_cua", "small_bau", "small_ca"], Shown());
        Assert.Equal(["rollNo:1"], host.RecordedLog.Warnings);
        // A first roll has the bias −1 − 1 − 1 + 1 = −2, and a negative bias forces no die. Two
        // presses leave just one warning and one line.
        Assert.Equal(["-2"], host.RecordedLog.Lines);
    }
}
