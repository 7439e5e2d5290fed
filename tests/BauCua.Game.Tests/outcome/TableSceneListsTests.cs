using BauCua.Engine.Texts;
using BauCua.Testing;
using System.Text.Json.Nodes;
using BauCua.Engine.Loading;
using BauCua.Engine.Scenes;
using BauCua.Game.Table;
using BauCua.Game.Tests.Support;
using BauCua.Platform;

namespace BauCua.Game.Tests.Outcome;

/// <summary>The loader refuses a table whose sprite lists are too short for the generators, before anything runs.</summary>
public sealed class TableSceneListsTests : IDisposable
{
    private readonly TempFolder assets = new("lists");
    private readonly JsonObject scene;

    public TableSceneListsTests()
    {
        scene = JsonNode.Parse(File.ReadAllText(Path.Combine(RepoPaths.Assets, "scenes", "ChoiNgay.json")))!.AsObject();

        // Placeholder files stand in for the images and sounds: the loader checks that they exist.
        IEnumerable<string> files = scene["sprites"]!.AsObject().Select(p => (string)(p.Value is JsonObject image ? image["file"] : p.Value)!)
            .Concat(scene["sounds"]!.AsObject().Select(p => (string)p.Value!["file"]!));
        foreach (string file in files)
        {
            string path = Path.Combine(assets.Path, file);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, []);
        }
    }

    public void Dispose() => assets.Dispose();

    private Scene Load()
    {
        Directory.CreateDirectory(Path.Combine(assets.Path, "scenes"));
        File.WriteAllText(Path.Combine(assets.Path, "scenes", "ChoiNgay.json"), scene.ToJsonString());
        return GameScenes.Loader(assets.Path, MessageCatalogs.Load(RepoPaths.Assets)).Load("ChoiNgay");
    }

    // The shipped table loads with every list at a length the generators draw from, so each refusal below comes
    // from the one list it changes.
    [Fact]
    public void The_shipped_lists_are_accepted()
    {
        var table = Load().Components.OfType<choi>().Single();

        Assert.All([table.ls, table.ls7, table.ls10], list => Assert.Equal(6, list.Count));
        Assert.All([table.ls2, table.ls4_4], list => Assert.InRange(list.Count, 6, int.MaxValue));
        Assert.NotEmpty(table.lsnai);
    }

    [Theory]
    [InlineData("ls", 5, "needs exactly 6")]
    [InlineData("ls7", 5, "needs exactly 6")]
    [InlineData("ls10", 7, "needs exactly 6")]
    [InlineData("ls2", 5, "needs at least 6")]
    [InlineData("ls4_4", 5, "needs at least 6")]
    [InlineData("lsnai", 0, "needs at least 1")]
    public void A_list_too_short_or_too_long_for_the_generators_is_refused(string list, int entries, string problem)
    {
        var items = scene["lists"]![list]!.AsArray();
        string first = (string)items[0]!;
        items.Clear();
        for (int i = 0; i < entries; i++)
            items.Add(first);

        var refused = Assert.Throws<SceneLoadException>(Load);

        Assert.Contains(refused.Problems, p => p.StartsWith($"choi.{list}: has {entries} entries, {problem}", StringComparison.Ordinal));
    }
}
