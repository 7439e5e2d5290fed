using System.Text.Json.Nodes;

namespace BauCua.Engine.Tests.Fixtures;

/// <summary>A throw-away assets folder: scene files plus empty image and sound files.</summary>
public sealed class TempAssets : IDisposable
{
    public TempAssets()
    {
        Root = Path.Combine(Path.GetTempPath(), "baucua-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "scenes"));
    }

    public string Root { get; }

    /// <summary>Creates an empty file at this path under the root.</summary>
    public TempAssets AddFile(string relative)
    {
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, []);
        return this;
    }

    /// <summary>Writes <c>scenes/name.json</c> and returns its path.</summary>
    public string WriteScene(string name, string json)
    {
        var path = ScenePath(name);
        File.WriteAllText(path, json);
        return path;
    }

    public string WriteScene(string name, JsonNode json) => WriteScene(name, json.ToJsonString());

    public string ScenePath(string name) => Path.Combine(Root, "scenes", name + ".json");

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
